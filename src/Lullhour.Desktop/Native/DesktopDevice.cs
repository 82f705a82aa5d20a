using System.Globalization;
using System.Runtime.InteropServices;
using Lullhour.Native;

namespace Lullhour.Desktop.Native;

/// <summary>The computer's facts, and the settings that stand in for what only a phone has.</summary>
internal sealed class DesktopDevice : INativeDevice
{
    private const string IDENTIFIER_FILE = "device-id";

    public string Name => Setting("Device:Name") ?? Environment.MachineName;

    public string Model => HostSettings["Device:Model"] ?? "";

    public string UniqueIdentifier => field ??= LoadIdentifier();

    public string OperatingSystem => Setting("Device:OperatingSystem") ?? RuntimeInformation.OSDescription;

    public int ApiLevel => int.Parse(Setting("Device:ApiLevel") ?? "0", CultureInfo.InvariantCulture);

    /// <summary>"REL", the code name of every released system.</summary>
    public string ApiCodename => "REL";

    public string ProcessorType => RuntimeInformation.ProcessArchitecture.ToString();

    public int ProcessorCount => Environment.ProcessorCount;

    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    // Read at once, because the app later gives its thread a culture of its own.
    public string Locale { get; } = ToDeviceLocale(Setting("Locale") ?? CultureInfo.CurrentUICulture.Name);

    public string Country => Locale.Split('_') is [_, var country, ..] && !country.StartsWith('#') ? country : "";

    // The desktop host opens neither a camera nor a microphone.
    public int CameraCount => 0;

    public bool HasMicrophone => false;

    public int Volume => (int)MathF.Round(Mixer.Volume * 100);

    public long UptimeMilliseconds => Environment.TickCount64;

    /// <summary>The window is always an upright phone.</summary>
    public int ScreenOrientation => 1;

    /// <summary>Answers the identifier of all zeros, which stands for a user who is not to be tracked.</summary>
    public void RequestAdvertisingId(string objectName, string methodName) =>
        Runtime.Current.PostMessage(objectName, methodName, Guid.Empty.ToString());

    private static string? Setting(string name) => HostSettings[name] is { Length: > 0 } value ? value : null;

    /// <summary>Turns "fr-CA" or "fr_CA.UTF-8" into "fr_CA", and "zh-Hant-TW" into "zh_TW_#Hant".</summary>
    private static string ToDeviceLocale(string name) => name.Split('.', '@')[0].Split('-', '_') switch
    {
        [var language, { Length: 4 } script] => $"{language}_#{script}",
        [var language, { Length: 4 } script, var country] => $"{language}_{country}_#{script}",
        var parts => string.Join('_', parts),
    };

    // It lives beside the saved values that it signs and enciphers, so that they survive a move to a new computer.
    private static string LoadIdentifier()
    {
        var path = Path.Combine(Application.PersistentDataPath, IDENTIFIER_FILE);
        var identifier = Guid.NewGuid();
        try
        {
            var isStored = File.Exists(path);
            if (isStored && Guid.TryParse(File.ReadAllText(path), out var stored))
                return $"{stored:N}";

            // Nothing of a damaged identifier can be rescued; what it signed can no longer be trusted.
            if (isStored)
                Log.Warning($"{path} is damaged: a new identifier takes its place, and what the old signed is lost.");
            AtomicFile.Write(path, $"{identifier:N}");
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The device's identifier holds for this run only: {error.Message}");
        }

        return $"{identifier:N}";
    }
}
