using Veltmark.Dev.Checking;
using Veltmark.Scenes.Maps;

namespace Veltmark.Tests.Maps;

public sealed class MapCheckTests
{
    public static TheoryData<string> Maps => [.. MapCatalog.Addresses];

    [Theory, MemberData(nameof(Maps))]
    public void Every_map_passes_the_check(string address) => Assert.Empty(MapCheck.Problems(address));
}
