namespace Weather.View.Formatter;

/// <summary>Probability of precipitation, a whole percent, shown in steps of ten below 90.</summary>
public static class PopFormatter
{
    /// <summary>No text (null) when absent; 90 and above exactly, below that rounded to tens.</summary>
    public static string? formatPopAll(int? pop)
    {
        if (!pop.HasValue)
        {
            return null;
        }
        var value = pop.Value >= 90 ? pop.Value : roundToTens(pop.Value);
        return FormatHelper.formatWholeNumber(value) + "%";
    }

    /// <summary>As <see cref="formatPopAll"/>, but no text below 30.</summary>
    public static string? formatPopOver30(int? pop)
    {
        if (!pop.HasValue || pop.Value < 30)
        {
            return null;
        }
        return formatPopAll(pop);
    }

    // A remainder of exactly 5 rounds down: 35 gives 30, 36 gives 40.
    private static int roundToTens(int value)
    {
        if (value == 0)
        {
            return 0;
        }
        return (value / 10 + (value % 10 > 5 ? 1 : 0)) * 10;
    }
}
