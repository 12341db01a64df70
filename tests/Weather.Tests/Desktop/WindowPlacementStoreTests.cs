using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;

namespace Weather.Tests.Desktop;

public sealed class WindowPlacementStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "weather-window-" + Guid.NewGuid().ToString("N"));

    private string File => Path.Combine(folder, "window.json");

    [Fact]
    public void A_saved_placement_reads_back()
    {
        var store = new WindowPlacementStore(File);
        store.Save(new WindowPlacement(120, 80, 412, 915));
        Assert.Equal(new WindowPlacement(120, 80, 412, 915), new WindowPlacementStore(File).Load());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":5,\"Height\":5}")]
    [InlineData("{\"X\":0,\"Y\":0,\"Width\":999999,\"Height\":915}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_or_implausible_file_reads_as_nothing_and_says_so(string content)
    {
        Directory.CreateDirectory(folder);
        System.IO.File.WriteAllText(File, content);
        var log = new MemoryPlatformLog();
        Assert.Null(new WindowPlacementStore(File, log).Load());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void No_file_reads_as_nothing_and_an_unusable_size_is_not_saved()
    {
        var store = new WindowPlacementStore(File);
        Assert.Null(store.Load());
        store.Save(new WindowPlacement(0, 0, 0, 0));
        Assert.False(System.IO.File.Exists(File));
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
