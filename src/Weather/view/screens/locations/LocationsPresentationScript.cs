using Runtime.Rendering;
using Runtime.Scene;
using Runtime.UI;
using Weather.Languages;
using Weather.Model;
using Weather.View.Controls;

namespace Weather.View.Screens.Locations;

/// <summary>
/// The locations screen's look: the search box with its placeholder and clear button, and the list, rebuilt
/// from scratch each time as the stored places (GPS first, then the newest first) or the search results.
/// On the desktop one row can be highlighted from the keyboard.
/// </summary>
public sealed class LocationsPresentationScript : Component
{
    /// <summary>The tint of the row the keyboard highlights.</summary>
    public static readonly Color32 HIGHLIGHT_COLOR = new(255, 255, 255, 36);

    private readonly List<SceneObject> rows = [];
    private int highlightedIndex = -1;

    public ScrollPanelControlScript? locationsScrollPanelScript { get; set; }

    public LocationsControllerScript? callbackLocationsControl { get; private set; }

    public TextField? searchInputField { get; set; }

    /// <summary>The list's container; a <see cref="VerticalStack"/> on it stacks the rows.</summary>
    public RectTransform? locationsListPanel { get; set; }

    public SceneObject? clearButton { get; set; }

    /// <summary>The magnifier in the search box, swapped for <see cref="searchingIndicator"/> while a search runs.</summary>
    public SceneObject? searchGlyph { get; set; }

    public SceneObject? searchingIndicator { get; set; }

    /// <summary>Shown in place of the rows when a search found nothing, with the query in <see cref="noResultsText"/>.</summary>
    public SceneObject? noResultsPanel { get; set; }

    public Label? noResultsText { get; set; }

    public SceneTemplate? searchItemTemplate { get; set; }

    public SceneTemplate? locationItemTemplate { get; set; }

    public string? yourLocationLocalized { get; private set; }

    /// <summary>True while the list shows search results rather than the stored places.</summary>
    public bool showingSearchResults { get; private set; }

    /// <summary>The rows in display order.</summary>
    public IReadOnlyList<SceneObject> Rows => rows;

    /// <summary>The row the keyboard highlights, or -1.</summary>
    public int HighlightedIndex => highlightedIndex;

    public void init(LanguageManager languageManager, LocationsControllerScript callbackLocationsControl)
    {
        ArgumentNullException.ThrowIfNull(languageManager);
        ArgumentNullException.ThrowIfNull(callbackLocationsControl);
        this.callbackLocationsControl = callbackLocationsControl;
        var texts = languageManager.getLanguageTexts();
        if (searchInputField?.Placeholder != null)
        {
            searchInputField.Placeholder.Text = texts.search_locations_key;
        }
        yourLocationLocalized = texts.your_location_key;
    }

    /// <summary>The display order: every GPS entry (or a made-up one), then the saved places newest first.</summary>
    public List<Location> getDisplayOrder(IReadOnlyList<Location>? locations)
    {
        var ordered = new List<Location>();
        if (locations != null)
        {
            ordered.AddRange(locations.Where(static l => l.Gps));
        }
        if (ordered.Count == 0)
        {
            ordered.Add(new Location { Gps = true, Name = yourLocationLocalized });
        }
        if (locations != null)
        {
            for (var i = locations.Count - 1; i >= 0; i--)
            {
                if (!locations[i].Gps)
                {
                    ordered.Add(locations[i]);
                }
            }
        }
        return ordered;
    }

    public void showLocations(IReadOnlyList<Location>? locations)
    {
        RemoveRows();
        if (locationItemTemplate != null)
        {
            foreach (var location in getDisplayOrder(locations))
            {
                showLocation(location, locationItemTemplate);
            }
        }
        showingSearchResults = false;
        clearButton?.SetActive(false);
        ShowNoResults(false);
        FinishList();
    }

    public void showSearchResults(IReadOnlyList<PlaceSearchResult>? searchResults)
    {
        RemoveRows();
        if (searchResults != null && searchItemTemplate != null && locationsListPanel != null)
        {
            foreach (var place in searchResults)
            {
                var row = searchItemTemplate.Instantiate(locationsListPanel.SceneObject);
                row.GetComponentInChildren<SearchItemScript>(includeInactive: true)?.refreshPresentation(place, callbackLocationsControl);
                rows.Add(row);
            }
        }
        showingSearchResults = true;
        clearButton?.SetActive(true);
        ShowNoResults(rows.Count == 0);
        FinishList();
    }

    public string getSearchText() => searchInputField?.Text ?? "";

    /// <summary>True while the focused search box has text after its caret, which Delete removes.</summary>
    public bool searchBoxHasTextAfterCaret() => searchInputField is { IsFocused: true } field && field.CaretIndex < field.Text.Length;

    public void clearSearchBox()
    {
        if (searchInputField != null)
        {
            searchInputField.Text = "";
        }
    }

    /// <summary>Adds one location row at the end of the list.</summary>
    public void showLocation(Location location, SceneTemplate template)
    {
        ArgumentNullException.ThrowIfNull(location);
        ArgumentNullException.ThrowIfNull(template);
        if (locationsListPanel == null)
        {
            return;
        }
        var row = template.Instantiate(locationsListPanel.SceneObject);
        row.GetComponentInChildren<LocationItemScript>(includeInactive: true)?.refreshPresentation(location, callbackLocationsControl);
        rows.Add(row);
    }

    /// <summary>Shows the spinner in place of the magnifier while a search is on its way.</summary>
    public void showSearching(bool searching)
    {
        if (searchingIndicator != null && searchingIndicator.ActiveSelf != searching)
        {
            searchingIndicator.SetActive(searching);
        }
        if (searchGlyph != null && searchGlyph.ActiveSelf == searching)
        {
            searchGlyph.SetActive(!searching);
        }
    }

    /// <summary>Gives the search box the keyboard focus.</summary>
    public void focusSearchBox() => searchInputField?.Activate();

    /// <summary>Moves the keyboard highlight by <paramref name="step"/> rows, stopping at either end, and keeps it in view.</summary>
    public void moveHighlight(int step)
    {
        if (rows.Count == 0)
        {
            return;
        }
        var next = highlightedIndex < 0 ? (step > 0 ? 0 : rows.Count - 1) : Math.Clamp(highlightedIndex + step, 0, rows.Count - 1);
        SetHighlight(next);
        ScrollIntoView(rows[next]);
    }

    /// <summary>The highlighted row, or the first one when nothing is highlighted; null for an empty list.</summary>
    public SceneObject? getHighlightedOrFirstRow() => highlightedIndex >= 0 ? rows[highlightedIndex] : rows.Count > 0 ? rows[0] : null;

    /// <summary>The highlighted row, or null.</summary>
    public SceneObject? getHighlightedRow() => highlightedIndex >= 0 ? rows[highlightedIndex] : null;

    private void RemoveRows()
    {
        SetHighlight(-1);
        foreach (var row in rows)
        {
            // Hidden at once: the object itself goes at the end of the frame.
            row.SetActive(false);
            Scene.Destroy(row);
        }
        rows.Clear();
    }

    private void ShowNoResults(bool nothing)
    {
        if (nothing && noResultsText != null)
        {
            noResultsText.Text = getSearchText();
        }
        if (noResultsPanel != null && noResultsPanel.ActiveSelf != nothing)
        {
            noResultsPanel.SetActive(nothing);
        }
    }

    private void FinishList()
    {
        locationsListPanel?.SceneObject.GetComponent<VerticalStack>()?.relayout();
        locationsScrollPanelScript?.stopInertia();
        if (locationsListPanel != null)
        {
            PanelLayout.SetLocalY(locationsListPanel, 0f);
        }
        locationsScrollPanelScript?.resetPosition();
    }

    private void SetHighlight(int index)
    {
        if (highlightedIndex >= 0 && highlightedIndex < rows.Count)
        {
            Tint(rows[highlightedIndex], Color32.Clear);
        }
        highlightedIndex = index;
        if (index >= 0)
        {
            Tint(rows[index], HIGHLIGHT_COLOR);
        }
    }

    private static void Tint(SceneObject row, Color32 color)
    {
        if (row.GetComponentInChildren<ScrollButtonScript>(includeInactive: true) is { } button)
        {
            button.normalColor = color;
        }
    }

    /// <summary>Scrolls the list just far enough that the row is wholly inside the viewport.</summary>
    private void ScrollIntoView(SceneObject row)
    {
        if (locationsListPanel == null || locationsScrollPanelScript == null || row.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        var viewport = RectTransform.Of(locationsScrollPanelScript.SceneObject).Height;
        var content = locationsListPanel.Height;
        if (content <= viewport)
        {
            return;
        }
        var top = -rect.AnchoredPosition.Y;
        var bottom = top + rect.Height;
        var scrolled = locationsListPanel.LocalPosition.Y;
        var target = scrolled;
        if (top < scrolled)
        {
            target = top;
        }
        else if (bottom > scrolled + viewport)
        {
            target = bottom - viewport;
        }
        locationsScrollPanelScript.stopInertia();
        PanelLayout.SetLocalY(locationsListPanel, Math.Clamp(target, 0f, content - viewport));
    }
}
