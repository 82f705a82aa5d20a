namespace Orvane;

/// <summary>One of the two standard cameras.</summary>
internal enum eCameraTypes
{
    MAIN,
    GUI,
}
