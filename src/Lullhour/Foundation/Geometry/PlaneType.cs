namespace PimsyStudios.Math;

/// <summary>One of the three axis planes.</summary>
internal enum PlaneType
{
    XY,
    YZ,
    XZ,
}
