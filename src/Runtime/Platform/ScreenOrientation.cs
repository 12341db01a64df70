/*
 * Names four screen orientations; the profile display reports only Portrait and LandscapeLeft.
 */
namespace Runtime.Platform;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}
