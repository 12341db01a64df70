/*
 * Tests how the list of places is kept in a preference store as numbered text keys, and how
 * saving, deleting and searching change it. Reading starts at position 0 and ends at the first
 * empty or missing name, so the name keys decide how long the list is. Most tests write through
 * the manager and then check both the raw keys and the list read back. Parse and Format turn
 * places into short texts and back, which lets a whole list be compared as one string.
 */
using Runtime.Platform.Desktop;
using Runtime.Platform.Doubles;
using Weather.Engine.LocationsStore;
using Weather.Model;

namespace Weather.Tests.Engine.LocationsStore;

public class LocationsStoreManagerTests
{
    private readonly MemoryPreferenceStore preferences = new();
    private readonly LocationsStoreManager store;

    public LocationsStoreManagerTests()
    {
        // The test framework makes a new instance of the class for each test, so every test begins
        // with its own empty preferences.
        store = new LocationsStoreManager(preferences);
    }

    [Fact]
    public void An_empty_store_has_no_places()
    {
        Assert.Empty(store.getLocations());
        Assert.Null(store.getSelectedLocation());
        Assert.Null(store.getGpsLocation());
    }

    [Fact]
    public void Entries_are_six_text_keys_at_decimal_positions_ended_by_an_empty_name()
    {
        // Thirteen places take the positions past 9, which shows that the key suffix is the plain
        // number, as in name12, without padding.
        var places = Enumerable.Range(0, 13).Select(i => Place("City" + i, "Country")).ToList();
        places[12].Gps = true;
        places[12].Latitude = "52.520008";
        places[3].Country = null;
        store.saveLocations(places);

        Assert.Equal("City12", preferences.GetString("name12"));
        Assert.Equal("True", preferences.GetString("gps12"));
        Assert.Equal("False", preferences.GetString("selected12"));
        Assert.Equal("52.520008", preferences.GetString("latitude12"));
        Assert.Equal("", preferences.GetString("country3"));
        Assert.Equal("", preferences.GetString("longitude0"));
        // Only the name is written at the end position. It hides whatever an earlier, longer list
        // may have left behind it.
        Assert.True(preferences.HasKey("name13"));
        Assert.Equal("", preferences.GetString("name13"));
        Assert.False(preferences.HasKey("country13"));

        var read = store.getLocations();
        Assert.Equal(places.Select(p => p.Name), read.Select(p => p.Name));
        // An unset country is stored as an empty text, so the difference between null and empty is
        // lost once the list has been read back.
        Assert.Equal("", read[3].Country);
        Assert.True(read[12].Gps);
    }

    /// <summary>
    /// The records are saved in order and the last one keeps the selection. A place matches on name
    /// and country together, so Paris/US is added beside Paris/FR. A GPS record replaces the GPS
    /// entry whatever its name, as Somewhere@ does with Old@. In the last row an ordinary place has
    /// the same name as the GPS entry and is still added at the end.
    /// </summary>
    public static TheoryData<string, string[], string> SaveCases => new()
    {
        // existing entries (name/country, * = selected, @ = GPS), the record saved, the list afterwards
        { "Paris/FR* Berlin/DE", new[] { "Paris/FR", "Berlin/DE" }, "Paris/FR Berlin/DE*" },
        { "Paris/FR Berlin/DE*", new[] { "Paris/FR" }, "Paris/FR* Berlin/DE" },
        { "Paris/FR*", new[] { "Paris/US" }, "Paris/FR Paris/US*" },
        { "Old@* Paris/FR", new[] { "Somewhere@" }, "Somewhere@* Paris/FR" },
        { "Paris/FR*", new[] { "Here@" }, "Paris/FR Here@*" },
        { "Here@ Paris/FR*", new[] { "Here/" }, "Here@ Paris/FR Here/*" },
    };

    [Theory]
    [MemberData(nameof(SaveCases))]
    public void Saving_replaces_the_same_place_or_the_gps_entry_and_leaves_one_selection(string before, string[] saved, string after)
    {
        store.saveLocations(before.Split(' ').Select(Parse).ToList());
        foreach (var record in saved)
        {
            var location = Parse(record);
            location.Selected = true;
            location.Latitude = "1.5";
            location.Longitude = "2.5";
            store.saveLocation(location);
        }
        var read = store.getLocations();
        Assert.Equal(after, string.Join(' ', read.Select(Format)));
        Assert.Single(read, l => l.Selected);
        // The new coordinates show that the whole record was stored, not just the selection moved
        // to an existing entry.
        Assert.Equal("1.5", store.getSelectedLocation()!.Latitude);
    }

    [Fact]
    public void Deleting_moves_later_entries_up_and_never_deletes_the_gps_entry()
    {
        store.saveLocations([Parse("Here@"), Parse("Paris/FR"), Parse("Berlin/DE")]);
        store.deleteLocation(new Location { Gps = true, Name = "Here" });
        Assert.Equal(3, store.getLocations().Count);

        store.deleteLocation(new Location { Name = "Paris", Country = "FR" });
        Assert.Equal("Here@ Berlin/DE", string.Join(' ', store.getLocations().Select(Format)));
        Assert.Equal("Berlin", preferences.GetString("name1"));
        // Berlin has moved from position 2 to 1, and the empty name now ends the list at 2. The
        // other keys at position 2 keep their old values, as the next two assertions show, and
        // reading stops before it reaches them.
        Assert.Equal("", preferences.GetString("name2"));
        Assert.Equal("DE", preferences.GetString("country2"));
        Assert.Equal("False", preferences.GetString("gps2"));

        // Flushing clears the dirty mark, so the check below proves that deleting an unknown place
        // writes nothing.
        preferences.Flush();
        store.deleteLocation(new Location { Name = "Nowhere", Country = "XX" });
        Assert.False(preferences.IsDirty);
    }

    [Fact]
    public void The_name_search_is_ordinal_and_tells_unset_from_empty()
    {
        // The GPS entry has the same name and country as the second entry. The name search must
        // pass over it and return 1, while the GPS search returns 0. Both return -1 when nothing
        // matches.
        List<Location> list = [new() { Gps = true, Name = "Paris", Country = "FR" }, new() { Name = "Paris", Country = "FR" }, new() { Name = "Rome", Country = null }];
        Assert.Equal(1, store.searchLocationByName(list, "Paris", "FR"));
        Assert.Equal(-1, store.searchLocationByName(list, "paris", "FR"));
        Assert.Equal(2, store.searchLocationByName(list, "Rome", null));
        Assert.Equal(-1, store.searchLocationByName(list, "Rome", ""));
        Assert.Equal(0, store.searchLocationByGps(list));
        Assert.Equal(-1, store.searchLocationByGps([]));
    }

    [Theory]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("  TRUE \t", true)]
    [InlineData("False", false)]
    [InlineData("yes", false)]
    [InlineData("1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Stored_flags_read_case_insensitively_and_trimmed(string? text, bool expected)
    {
        preferences.SetString("name0", "Paris");
        // The null case leaves both keys unset, so it tests a missing flag and not an empty one.
        if (text != null)
        {
            preferences.SetString("selected0", text);
            preferences.SetString("gps0", text);
        }
        var location = Assert.Single(store.getLocations());
        Assert.Equal(expected, location.Selected);
        Assert.Equal(expected, location.Gps);
        Assert.Equal("", location.Country);
    }

    [Fact]
    public void A_damaged_list_reads_up_to_its_first_gap()
    {
        store.saveLocations([Parse("A/x"), Parse("B/x"), Parse("C/x")]);
        // An empty name in the middle ends the list there, so C is lost to the reader although its
        // keys are still stored. The unreadable flag counts as not selected and does no harm to
        // the rest of the entry.
        preferences.SetString("name1", "");
        preferences.SetString("selected0", "maybe");
        Assert.Equal("A/x", string.Join(' ', store.getLocations().Select(Format)));

        preferences.DeleteKey("name0");
        Assert.Empty(store.getLocations());
    }

    [Fact]
    public void At_most_positions_0_to_10000_are_read()
    {
        // Writes 10002 names with no end mark, so only the reader's own limit can stop it.
        // Positions 0 to 10000 give 10001 entries.
        for (var i = 0; i <= 10001; i++)
        {
            preferences.SetString("name" + i, "P" + i);
        }
        var read = store.getLocations();
        Assert.Equal(10001, read.Count);
        Assert.Equal("P10000", read[^1].Name);
    }

    [Fact]
    public void A_place_without_a_name_does_not_cut_off_the_entries_after_it()
    {
        store.saveLocations([Parse("A/x"), Parse("B/x"), Parse("C/x")]);
        var list = store.getLocations();
        // Written as it stands, a missing name would be stored as the end mark and C would be
        // lost. The entry is left out and C moves up instead.
        list[1].Name = null;
        store.saveLocations(list);
        Assert.Equal("A/x C/x", string.Join(' ', store.getLocations().Select(Format)));
    }

    [Fact]
    public void Nothing_is_cached_between_instances()
    {
        var other = new LocationsStoreManager(preferences);
        store.saveLocation(new Location { Name = "Paris", Country = "FR", Selected = true });
        Assert.Equal("Paris", other.getSelectedLocation()!.Name);
        var first = other.getLocations()[0];
        // Changing a returned place must not reach the store. Callers get new objects from each
        // read and have to save a change for it to count.
        first.Name = "Changed";
        Assert.Equal("Paris", store.getLocations()[0].Name);
        Assert.NotSame(store.getLocations()[0], store.getLocations()[0]);
    }

    [Fact]
    public void The_list_survives_a_restart_of_the_file_store()
    {
        var directory = Directory.CreateTempSubdirectory("weather-store-");
        try
        {
            var path = Path.Combine(directory.FullName, "preferences.json");
            var log = new MemoryPlatformLog();
            var file = new FilePreferenceStore(path, log);
            var writer = new LocationsStoreManager(file);
            writer.saveLocation(new Location { Gps = true, Name = "Your location", Selected = true });
            writer.saveLocation(new Location { Name = "Zürich", Country = "Schweiz", Latitude = "47.36667", Longitude = "8.55", Selected = true });
            writer.deleteLocation(new Location { Name = "Nowhere", Country = "" });
            // The second store opens the same path, so the changes have to be in the file before
            // it is created.
            file.Flush();

            var reopened = new LocationsStoreManager(new FilePreferenceStore(path, log));
            Assert.Equal("Your location@ Zürich/Schweiz*", string.Join(' ', reopened.getLocations().Select(Format)));
            Assert.Equal("47.36667", reopened.getSelectedLocation()!.Latitude);
            Assert.True(reopened.getGpsLocation()!.Gps);
            // Both stores write to this log, so an empty one shows that neither had anything to
            // report about the file.
            Assert.Empty(log.Lines);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    private static Location Place(string name, string? country) => new() { Name = name, Country = country };

    /// <summary>"Name/Country", "Name@" for a GPS entry, "*" at the end for the selected one.</summary>
    private static Location Parse(string text)
    {
        var selected = text.EndsWith('*');
        // The star has to go first. In "Old@*" the GPS sign is the last character only after that.
        text = text.TrimEnd('*');
        if (text.EndsWith('@'))
        {
            return new Location { Gps = true, Name = text.TrimEnd('@'), Selected = selected };
        }
        // An ordinary place needs its slash even when the country is empty, as in "Here/", or
        // there is no second part to read.
        var parts = text.Split('/');
        return new Location { Name = parts[0], Country = parts[1], Selected = selected };
    }

    /// <summary>
    /// The country of a GPS entry is not printed, so comparisons made through this text do not
    /// check it.
    /// </summary>
    private static string Format(Location l) => (l.Gps ? l.Name + "@" : l.Name + "/" + l.Country) + (l.Selected ? "*" : "");
}
