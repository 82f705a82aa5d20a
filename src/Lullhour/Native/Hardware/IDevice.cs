namespace Pimsy.Hardware;

/// <summary>One platform's way of telling the maker's test devices from all others.</summary>
internal interface IDevice
{
    bool IsInternal { get; set; }

    /// <summary>Whether being on the office network also makes the device internal.</summary>
    bool UseNetworkValidation { get; }

    string Name { get; }

    void Log(string message);
}
