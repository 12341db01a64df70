/*
 * Tests a place search that asks a main service first and turns to a backup when the main one
 * fails. Both services are scripted, and the tests compare what the caller hears, what each
 * service was asked and what was logged. Details work differently from searches: they go to the
 * main service alone and have no second try.
 */
using Runtime.Hosting;
using Runtime.Platform;
using Runtime.Platform.Doubles;
using Weather.Engine.PlacesSearch;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

public class CompositePlaceSearchManagerTests
{
    private readonly MemoryPlatformLog log = new();
    private readonly ScriptedPlaceSearchManager main = new();
    private readonly ScriptedPlaceSearchManager backup = new();
    private readonly CompositePlaceSearchManager composite;
    private readonly RecordingPlaceSearchCallback callback = new();

    public CompositePlaceSearchManagerTests()
    {
        // Makes these services the current ones, so that the log lines of the composite search
        // land in the log the tests read.
        new HostServices { Log = log }.Build(DeviceProfile.Phone).MakeCurrent();
        composite = new CompositePlaceSearchManager(main, backup);
    }

    [Theory]
    [InlineData(true, true, "success Berlin, Germany", new[] { "Main place search works - forward response" })]
    [InlineData(false, true, "success Berlin, Ohio", new[] { "Main place search failed! try the backup", "Backup place search worked - forward response" })]
    [InlineData(false, false, "error [São Paulo] backup down", new[] { "Main place search failed! try the backup", "Backup place search failed!!!!!" })]
    public void The_caller_hears_once_the_main_success_or_else_the_backup_outcome(bool mainWorks, bool backupWorks, string heard, string[] logLines)
    {
        // Null results make a scripted service fail with its error text. The text "main down" is
        // never expected at the caller, who hears only the backup's error when both fail.
        main.Results = mainWorks ? ScriptedPlaceSearchManager.Places("Berlin, Germany") : null;
        main.Error = "main down";
        backup.Results = backupWorks ? ScriptedPlaceSearchManager.Places("Berlin, Ohio") : null;
        backup.Error = "backup down";
        var query = backupWorks ? "Berlin" : "São Paulo";

        composite.searchPlaces(query, callback);

        Assert.Equal([heard], callback.Calls);
        Assert.Equal(logLines, log.Lines);
        Assert.Equal([query], main.Searches.Select(s => s.Query));
        // The backup is asked for the text as typed, and only when the main service failed.
        Assert.Equal(mainWorks ? [] : [query], backup.Searches.Select(s => s.Query));
    }

    [Fact]
    public void Details_go_to_the_main_service_only_even_for_backup_results()
    {
        // The source marks this result as one that did not come from the main service, yet its
        // details are still asked there.
        var fromBackup = new PlaceSearchResult { Source = PlaceSearchSource.WU, Description = "Berlin, Ohio", Latitude = "40.56", Longitude = "-81.79" };
        var withoutCoordinates = new PlaceSearchResult { Description = "Nowhere" };

        composite.getPlaceDetails(fromBackup, callback);
        composite.getPlaceDetails(withoutCoordinates, callback);

        Assert.Equal([fromBackup, withoutCoordinates], main.DetailRequests);
        Assert.Empty(backup.DetailRequests);
        Assert.Equal(["details ", "details error Nowhere no coordinates"], callback.Calls);
        Assert.Equal(["Main place details works - forward response", "Place details failed!!!!!"], log.Lines);
    }
}
