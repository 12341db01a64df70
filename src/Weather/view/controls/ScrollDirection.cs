/*
 * Selects the axis, x or y, that a scroll panel moves along.
 */
namespace Weather.View.Controls;

public enum ScrollDirection
{
    Vertical = 0,
    Horizontal = 1,
}
