using Lullhour.Native;

namespace Pimsy.Hardware;

/// <summary>A device that is internal by its name or by a marker file.</summary>
internal sealed class AndroidDevice : IDevice
{
    private const string MARKER_FOLDER = ".PimsyGameFiles";
    private const string MARKER_FILE = "internaldevice.json";

    public bool IsInternal
    {
        get => Device.IsInternalName(Name) || HasPimsyGameFile(MARKER_FILE);
        set => throw new InvalidOperationException();
    }

    public bool UseNetworkValidation => true;

    public string Name => Utils.GetDeviceName();

    public static bool HasPimsyGameFile(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        return Utils.HasInternalFile(MARKER_FOLDER, fileName);
    }

    public void Log(string message) => Depimsy.Log(nameof(AndroidDevice), message);

    public override string ToString() =>
        $"{nameof(AndroidDevice)} \"{Name}\" (name: {Device.IsInternalName(Name)}, "
        + $"marker file: {HasPimsyGameFile(MARKER_FILE)})";
}
