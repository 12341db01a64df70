/*
 * Checks that the place index loads lazily and once under parallel requests, and that the text
 * parser fills each field of a place. The first test runs a real host whose loader blocks on an
 * event, sends the requests, then opens the event and reads the load counter. The second calls the
 * parser directly.
 */
using System.Text.Json;
using LocalServices.Gazetteer;

namespace LocalServices.Tests;

/// <summary>The gazetteer is read on the first search or place lookup, once, however many requests ask at the same moment.</summary>
public sealed class LazyGazetteerTests
{
    [Fact]
    public async Task A_start_reads_nothing_and_concurrent_first_searches_read_it_once_and_answer_correctly()
    {
        using var release = new ManualResetEventSlim();
        var places = new LazyPlaceIndex(() =>
        {
            // Holds the read open so that every request below arrives while it is under way.
            release.Wait(TimeSpan.FromSeconds(10));
            return PlaceIndex.Load();
        });
        await using var host = await LocalServicesHost.StartAsync(new LocalServicesOptions { Port = 0, Places = places });
        using var client = new HttpClient { BaseAddress = new Uri(host.BaseUrl), Timeout = TimeSpan.FromSeconds(20) };

        // The start page answers without the index, so both checks below still see nothing loaded.
        using (var index = await client.GetAsync("/"))
        {
            index.EnsureSuccessStatusCode();
        }
        Assert.False(places.IsLoaded);
        Assert.Equal(0, places.Loads);

        // Even numbers use one search route and odd ones the other; ToList sends them all now, as
        // Select alone is lazy.
        var searches = Enumerable.Range(0, 12)
            .Select(i => client.GetStringAsync(i % 2 == 0 ? "/v1/search?name=Hamb&count=1" : "/searchJSON?name_startsWith=Hamb&maxRows=1&username=" + LocalServicesOptions.DefaultGeoNamesUserName))
            .ToList();
        // Without this pause the event could open before the requests reach the loader, and one
        // load would prove little.
        await Task.Delay(200);
        release.Set();
        var bodies = await Task.WhenAll(searches);

        Assert.Equal(1, places.Loads);
        Assert.True(places.IsLoaded);
        foreach (var (body, i) in bodies.Select((b, i) => (b, i)))
        {
            using var json = JsonDocument.Parse(body);
            var first = i % 2 == 0 ? json.RootElement.GetProperty("results")[0] : json.RootElement.GetProperty("geonames")[0];
            Assert.Equal("Hamburg", first.GetProperty("name").GetString());
        }
    }

    [Fact]
    public void The_columns_give_back_every_field_of_the_file()
    {
        // The place line holds just the code DE; Germany and EU come from the country line before
        // it.
        var index = PlaceIndex.Parse(new StringReader("C\tDE\tGermany\tEU\nP\t2911298\tHamburg\tDE\t04\tHamburg\t53.55073\t9.99302\t1739117\tPPLA\n"));
        var place = Assert.Single(index.Places);
        Assert.Equal(new GazetteerPlace(2911298, "Hamburg", "DE", "Germany", "EU", "04", "Hamburg", 53.55073, 9.99302, 1739117, "PPLA"), place);
    }
}
