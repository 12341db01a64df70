/*
 * Drives a text field as a user would, with taps, typed text, editing keys and input-method
 * composition sent through a headless host. The fixture records the field's change and end-of-edit
 * events in two lists, so the tests can check both the resulting text and which steps raised an
 * event. Input reaches the field only while it has focus, so a test taps the field before typing.
 * The typing and key helpers step one frame after the input, and the assertions read the state
 * after that frame.
 */
using System.Numerics;
using Runtime.Input;
using Runtime.Rendering;
using Runtime.UI;

namespace Runtime.Tests.UI;

public sealed class TextFieldTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Field = UiFactory.CreateTextField(Ui.Root, "Field", "Search", Color32.Black, Color32.White);
            // Centred on the 400 x 800 canvas, a 300 x 40 field covers x 50 to 350 and y 380 to
            // 420, the numbers the input area test expects.
            RectTransform.Of(Field.SceneObject).SizeDelta = new Vector2(300, 40);
            Field.ValueChanged += t => Changes.Add(t);
            Field.EditEnded += t => Ends.Add(t);
            Ui.Host.StepFrame();
        }

        public UiTestScene Ui { get; } = new();

        public TextField Field { get; }

        public List<string> Changes { get; } = [];

        public List<string> Ends { get; } = [];

        /// <summary>The field sits at the canvas centre.</summary>
        public void TapField() => Ui.Host.Tap(200, 400);

        public void Type(string text)
        {
            Ui.Host.TypeText(text);
            Ui.Host.StepFrame();
        }

        public void Key(Key key)
        {
            Ui.Host.PressKey(key);
            Ui.Host.StepFrame();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_tap_focuses_the_field_typed_text_goes_in_and_each_change_is_announced()
    {
        using var f = new Fixture();
        // Nothing has focus yet, so this text must be dropped and not held back for the later tap.
        f.Type("ignored");
        Assert.Equal("", f.Field.Text);
        Assert.False(f.Ui.Host.Events.WantsTextInput);

        f.TapField();
        Assert.True(f.Field.IsFocused);
        Assert.True(f.Ui.Host.Events.WantsTextInput);
        f.Type("Ber");
        f.Type("lin");

        Assert.Equal("Berlin", f.Field.Text);
        Assert.Equal("Berlin", f.Field.TextLabel!.Text);
        // One event per typed chunk, each carrying the whole text so far and not just the added
        // part.
        Assert.Equal(["Ber", "Berlin"], f.Changes);
        Assert.False(f.Field.Placeholder!.Enabled);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_whole_characters()
    {
        using var f = new Fixture();
        f.TapField();
        // The emoji takes two UTF-16 units, so the text has length 5. Left puts the caret at 4,
        // before the c, and one Backspace must remove both units, leaving the caret at 2.
        f.Type("ab👍c");
        f.Key(Key.Left);
        f.Key(Key.Backspace);
        Assert.Equal("abc", f.Field.Text);
        Assert.Equal(2, f.Field.CaretIndex);

        f.Key(Key.Home);
        f.Key(Key.Delete);
        Assert.Equal("bc", f.Field.Text);
        f.Key(Key.End);
        f.Type("d");
        Assert.Equal("bcd", f.Field.Text);
        f.Key(Key.Backspace);
        f.Key(Key.Backspace);
        f.Key(Key.Backspace);
        f.Key(Key.Backspace);
        Assert.Equal("", f.Field.Text);
        Assert.True(f.Field.Placeholder!.Enabled);
        // Four Backspaces on "bcd" give three entries, since the last one finds the field empty
        // and changes nothing. Home, End and Left add none either.
        Assert.Equal(["ab👍c", "abc", "bc", "bcd", "bc", "b", ""], f.Changes);
    }

    [Fact]
    public void Composed_text_shows_at_the_caret_but_changes_the_text_only_when_committed()
    {
        using var f = new Fixture();
        f.TapField();
        f.Type("東");
        f.Ui.Host.ComposeText("きょう");
        f.Ui.Host.StepFrame();

        Assert.Equal("東", f.Field.Text);
        Assert.Equal("東きょう", f.Field.TextLabel!.Text);
        Assert.Equal("きょう", f.Field.CompositionText);
        Assert.Equal(["東"], f.Changes);

        // Committing replaces the pending composition: the three kana vanish from the label and
        // only the committed character joins the text, with a single change event.
        f.Type("京");
        Assert.Equal("東京", f.Field.Text);
        Assert.Equal("", f.Field.CompositionText);
        Assert.Equal(["東", "東京"], f.Changes);
    }

    [Fact]
    public void Pasted_text_becomes_one_line_and_the_character_limit_holds()
    {
        using var f = new Fixture();
        f.Field.CharacterLimit = 8;
        f.TapField();
        // The line break pair turns into one space, and the result is cut to 8 characters: "New
        // York" is 3 + 1 + 4.
        f.Type("New\r\nYork City");
        Assert.Equal("New York", f.Field.Text);
        f.Type("x");
        Assert.Equal("New York", f.Field.Text);
        // The "x" typed into the full field leaves the text as it was, so it raises no change.
        Assert.Single(f.Changes);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_the_edit_and_setting_the_text_from_code_raises_change()
    {
        using var f = new Fixture();
        f.TapField();
        f.Type("Rome");
        f.Key(Key.Enter);
        Assert.False(f.Field.IsFocused);
        Assert.Equal(["Rome"], f.Ends);
        Assert.False(f.Ui.Host.Events.WantsTextInput);

        f.TapField();
        f.Type("s");
        f.Ui.Host.Tap(20, 20);
        Assert.False(f.Field.IsFocused);
        // The "s" lands after "Rome", so a field that regains focus by this tap has its caret at
        // the end of the text.
        Assert.Equal(["Rome", "Romes"], f.Ends);

        f.Field.Text = "Paris";
        Assert.Equal("Paris", f.Changes[^1]);
        var count = f.Changes.Count;
        // Assigning the value already held is silent, and SetTextWithoutNotify is silent even
        // though it does change the text; hence the count stays put.
        f.Field.Text = "Paris";
        f.Field.SetTextWithoutNotify("Oslo");
        Assert.Equal(count, f.Changes.Count);
        Assert.Equal("Oslo", f.Field.Text);
    }

    [Fact]
    public void The_focused_field_tells_the_host_where_the_input_area_is()
    {
        using var f = new Fixture();
        Assert.Null(f.Ui.Host.Events.TextInputArea);
        f.TapField();
        var (area, caret) = f.Ui.Host.Events.TextInputArea!.Value;
        Assert.Equal(50f, area.X, 2);
        Assert.Equal(380f, area.Y, 2);
        Assert.Equal(300f, area.Width, 2);
        Assert.Equal(40f, area.Height, 2);
        // With no text the caret has to lie within 20 units of the left edge.
        Assert.InRange(caret, 0f, 20f);
    }

    [Fact]
    public void The_caret_blinks_only_while_focused_and_follows_the_text()
    {
        using var f = new Fixture();
        Assert.False(f.Field.Caret!.Enabled);
        f.TapField();
        Assert.True(f.Field.Caret.Enabled);
        var start = RectTransform.Of(f.Field.Caret.SceneObject).AnchoredPosition.X;
        f.Type("wide text");
        var after = RectTransform.Of(f.Field.Caret.SceneObject).AnchoredPosition.X;
        Assert.True(after > start + 20, $"caret at {after}, started at {start}");
        // After 0.6 seconds without input the blink is in its hidden phase, though the field still
        // has focus.
        f.Ui.Host.StepSeconds(0.6f);
        Assert.False(f.Field.Caret.Enabled);
    }
}
