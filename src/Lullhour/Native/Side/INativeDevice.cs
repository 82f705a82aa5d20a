namespace Lullhour.Native;

/// <summary>Facts about the device.</summary>
internal interface INativeDevice
{
    /// <summary>The name its owner gave the device.</summary>
    string Name { get; }

    string Model { get; }

    /// <summary>A text that is this device's alone and the same at every launch.</summary>
    string UniqueIdentifier { get; }

    string OperatingSystem { get; }

    int ApiLevel { get; }

    string ApiCodename { get; }

    string ProcessorType { get; }

    int ProcessorCount { get; }

    int MemoryMegabytes { get; }

    /// <summary>Language, country and script, as in "fr_CA" or "zh_TW_#Hant".</summary>
    string Locale { get; }

    /// <summary>The user's country code; empty when it is unknown.</summary>
    string Country { get; }

    int CameraCount { get; }

    bool HasMicrophone { get; }

    /// <summary>The output volume, from 0 to 100.</summary>
    int Volume { get; }

    long UptimeMilliseconds { get; }

    /// <summary>Which way up the screen is: 0 landscape, 1 portrait, 8 and 9 the same upside down.</summary>
    int ScreenOrientation { get; }

    /// <summary>Sends the advertising identifier to the named method of the named scene object.</summary>
    void RequestAdvertisingId(string objectName, string methodName);
}
