using Lullhour.Touch;
using PimsyStudios.PimsyUI.Extensions;

namespace PimsyStudios.PimsyUI;

/// <summary>Keeps touches on a canvas rectangle from reaching the world-space widgets behind it.</summary>
internal sealed class PUITouchBlocker : TouchBlocker
{
    protected override void OnCreate() =>
        Object.GetOrAddComponent<BoxCollider>().Size = new Vector3(RectTransform.Size, 0);
}
