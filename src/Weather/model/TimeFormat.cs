namespace Weather.Model;

public enum TimeFormat
{
    TwelveHour = 0,
    // Spelled as it is stored in the preferences; renaming it would lose users' choice.
    TwentyFrourHour = 1,
}
