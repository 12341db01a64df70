namespace Weather.Model;

// The names are the stored text of the setting, so they keep their unit spelling.
public enum PressureUnit
{
    mBar = 0,
    inHg = 1,
    mmHg = 2,
}
