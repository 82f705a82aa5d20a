using PimsyStudios.PimsyUI.Utilities;
using static PimsyStudios.PimsyUI.Styles.PUIStyleResource;

namespace PimsyStudios.PimsyUI.Styles;

/// <summary>Which parts of a style a control accepts on each platform.</summary>
internal sealed class PlatformStyleMaskDictionary : StoredDictionary<RuntimePlatform, eStyleMask>
{
    public List<PlatformStyleMaskPair> m_KeyValuePairList = [];

    /// <summary>The mask for the running platform, if there is one.</summary>
    public eStyleMask? Current => TryGetValue(PlatformUtility.GetTargetPlatform(), out var mask) ? mask : null;

    public override void OnBeforeSerialize() =>
        m_KeyValuePairList = [.. this.Select(entry => new PlatformStyleMaskPair(entry.Key, entry.Value))];

    /// <summary>
    /// A row that repeats a platform is kept under another number, so that a half-edited list still loads.
    /// </summary>
    public override void OnAfterDeserialize()
    {
        Clear();
        foreach (var (position, (platform, mask)) in m_KeyValuePairList.Index())
            this[ContainsKey(platform) ? platform + position : platform] = mask;
    }

    public readonly record struct PlatformStyleMaskPair(RuntimePlatform Key, eStyleMask Value);
}
