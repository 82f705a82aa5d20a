/*
 * Describes the device without state of its own: the name is read from Utils on each access and
 * IsInternal is worked out from it, so assigning IsInternal throws.
 */
using Lullhour.Native;

namespace Pimsy.Hardware;

/// <summary>A device that is internal by its name alone.</summary>
internal sealed class iOSDevice : IDevice
{
    public bool IsInternal
    {
        get => Device.IsInternalName(Name);
        set => throw new InvalidOperationException();
    }

    public bool UseNetworkValidation => false;

    public string Name => Utils.GetDeviceName();

    public void Log(string message) => Utils.SendLogsToConsole(nameof(iOSDevice), message);

    public override string ToString() => $"{nameof(iOSDevice)} \"{Name}\" (name: {IsInternal})";
}
