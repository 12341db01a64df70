/*
 * States of the location service; position data is meaningful only while Running.
 */
namespace Runtime.Platform;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}
