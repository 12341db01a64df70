/*
 * Checks how WaitPlaceSearchManager delays searches while a user types and which of the pending
 * texts reach the inner manager. The stage supplies the script that the manager runs on and the
 * time that stamps each search in the inner double, so typing and sending are measured on one
 * clock. Tests call type, which steps frames between the keys and then long enough for the waits
 * to end, and afterwards compare the inner searches with the callback's record.
 */
using Weather.Engine.PlacesSearch;
using Weather.Model;

namespace Weather.Tests.Engine.PlacesSearch;

public class WaitPlaceSearchManagerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly PlaceSearchStage stage = new();
    private readonly ScriptedPlaceSearchManager inner;
    private readonly WaitPlaceSearchManager manager;
    private readonly RecordingPlaceSearchCallback callback = new();

    public WaitPlaceSearchManagerTests()
    {
        // The lambda reads the stage's time at each search, not once here, so every entry carries
        // its own send time.
        inner = new ScriptedPlaceSearchManager(() => stage.Time);
        manager = new WaitPlaceSearchManager(inner, stage.Script);
    }

    public void Dispose() => stage.Dispose();

    /// <summary>Types each text at its time (seconds after the start), at 60 frames a second, then lets 2 s pass.</summary>
    private List<float> type(params (string Text, float At)[] keys)
    {
        // Holds the real stage time of each key, which can differ from the asked time because time
        // moves in whole frames.
        var typedAt = new List<float>();
        var start = stage.Time;
        foreach (var (text, at) in keys)
        {
            // The small tolerance absorbs float rounding from adding up sixtieths, which could
            // otherwise cost one extra frame.
            while (stage.Time - start < at - 1e-4f)
            {
                stage.Host.StepFrame(Frame);
            }
            manager.searchPlaces(text, callback);
            typedAt.Add(stage.Time);
        }
        stage.Host.StepSeconds(2f, Frame);
        return typedAt;
    }

    private static void assertSentAfter(float typed, float sent)
    {
        // The first frame at or after the end of the wait.
        Assert.InRange(sent - typed, WaitPlaceSearchManager.WAIT_DURATION - 1e-4f, WaitPlaceSearchManager.WAIT_DURATION + Frame + 1e-4f);
    }

    [Fact]
    public void A_burst_of_keys_sends_only_the_last_text_after_the_last_key()
    {
        var typedAt = type(("B", 0f), ("Be", 0.2f), ("Ber", 0.4f));

        var search = Assert.Single(inner.Searches);
        Assert.Equal("Ber", search.Query);
        assertSentAfter(typedAt[2], search.Time);
        // The text after "success " is empty because the scripted Results list is empty by
        // default.
        Assert.Equal(["success "], callback.Calls);
        Assert.Equal(
            ["Smart place search waiting B", "Smart place search waiting Be", "Smart place search waiting Ber"],
            stage.Log.Lines.Where(l => l.StartsWith("Smart", StringComparison.Ordinal)));
    }

    [Fact]
    public void Clearing_the_box_voids_every_pending_wait()
    {
        type(("B", 0f), ("Be", 0.1f), ("Ber", 0.2f), ("", 0.3f));

        Assert.Empty(inner.Searches);
        Assert.Empty(callback.Calls);
    }

    /// <summary>
    /// When the first wait ends the current text is "Be" again, so it passes as well as the third.
    /// Only "Ber" is dropped.
    /// </summary>
    [Fact]
    public void Returning_to_an_earlier_text_lets_both_of_its_waits_send()
    {
        var typedAt = type(("Be", 0f), ("Ber", 0.2f), ("Be", 0.4f));

        Assert.Equal(["Be", "Be"], inner.Searches.Select(s => s.Query));
        assertSentAfter(typedAt[0], inner.Searches[0].Time);
        assertSentAfter(typedAt[2], inner.Searches[1].Time);
    }

    /// <summary>
    /// If case were ignored, the wait for "ber" would match the later "Ber" and two searches would
    /// go out.
    /// </summary>
    [Fact]
    public void Texts_differing_only_in_case_are_different_queries()
    {
        type(("ber", 0f), ("Ber", 0.1f));

        Assert.Equal(["Ber"], inner.Searches.Select(s => s.Query));
    }

    /// <summary>
    /// The second key comes at 0.7 s, after the first wait has ended, so it can't void the first
    /// search.
    /// </summary>
    [Fact]
    public void A_search_already_sent_still_answers_after_more_typing()
    {
        type(("Ber", 0f), ("Berl", 0.7f));

        Assert.Equal(["Ber", "Berl"], inner.Searches.Select(s => s.Query));
        Assert.Equal(2, callback.Calls.Count);
    }

    [Fact]
    public void Details_pass_through_at_once()
    {
        var place = new PlaceSearchResult { City = "Berlin", Latitude = "52.52", Longitude = "13.41" };

        // No frame is stepped before the asserts, so a delayed call would fail here.
        manager.getPlaceDetails(place, callback);

        Assert.Same(place, Assert.Single(inner.DetailRequests));
        Assert.Equal(["details Berlin"], callback.Calls);
    }
}
