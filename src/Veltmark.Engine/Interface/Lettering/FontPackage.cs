using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Veltmark.Engine.Interface.Lettering;

/// <summary>
/// The build embeds the library that Inter's package ships. Its code is never loaded: the fonts are read out of its
/// one resource, which is an index of paths, offsets and sizes followed by the files.
/// </summary>
internal static class FontPackage
{
    public static byte[] Read(string name)
    {
        using var library = new PEReader(typeof(FontPackage).Assembly.GetManifestResourceStream("Inter")!);
        var metadata = library.GetMetadataReader();
        var resource = metadata
            .ManifestResources.Select(metadata.GetManifestResource)
            .First(entry => metadata.GetString(entry.Name).EndsWith("Resources", StringComparison.Ordinal));
        var section = library.GetSectionData(library.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress);
        var archive = section.GetReader();
        archive.Offset = (int)resource.Offset + sizeof(int);

        var indexLength = archive.ReadInt32();
        var files = archive.Offset + indexLength;
        archive.Offset += sizeof(int);
        for (var count = archive.ReadInt32(); count > 0; count--)
        {
            var (path, offset, size) = (archive.ReadSerializedString()!, archive.ReadInt32(), archive.ReadInt32());
            if (!path.EndsWith(name, StringComparison.Ordinal))
                continue;

            archive.Offset = files + offset;
            return archive.ReadBytes(size);
        }

        throw new FileNotFoundException($"The font package has no {name}.");
    }
}
