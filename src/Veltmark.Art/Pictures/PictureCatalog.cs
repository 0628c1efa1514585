/*
 * Gives the catalog an address and a render function, not a finished picture, for icons, badges,
 * emblems and the logo, then lets HintPictures add its own.
 */
using Veltmark.Art.Pictures.Hints;
using Veltmark.Art.Pictures.Icons;

namespace Veltmark.Art.Pictures;

/// <summary>Every icon and drawn picture, by address.</summary>
public static class PictureCatalog
{
    public static void Register(Catalog catalog)
    {
        // Names from both glyph sets share the icons/ prefix with the two emblems below, so a new
        // glyph name must not repeat one of theirs.
        foreach (var (name, glyph) in BattleGlyphs.All.Concat(MenuGlyphs.All))
            catalog.Add($"icons/{name}", glyph.Render);
        foreach (var (number, glyph) in AchievementBadges.All)
            catalog.Add($"icons/achievement-{number}", () => AchievementBadges.Render(glyph));

        catalog.Add("icons/machine", Emblems.Machine.Render);
        catalog.Add("icons/bio", Emblems.Bio.Render);
        catalog.Add("pictures/emblem-machine", () => Emblems.Large(Emblems.Machine, Inks.Cyan));
        catalog.Add("pictures/emblem-bio", () => Emblems.Large(Emblems.Bio, Inks.Lime));
        catalog.Add("pictures/logo", Emblems.Logo);
        catalog.Add("pictures/window-icon", Emblems.WindowIcon);
        HintPictures.Register(catalog);
    }
}
