using Runtime.UI;

namespace Weather.Scenes.Panels;

/// <summary>A built detail card: its rectangle, the title and value labels the screen fills, and its presentation.</summary>
public sealed record DetailPanel<T>(RectTransform Card, Label Title, Label Value, T Presentation);
