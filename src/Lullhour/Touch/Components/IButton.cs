namespace Lullhour.Touch;

/// <summary>A widget that a <see cref="ButtonComponent"/> presses and releases.</summary>
internal interface IButton
{
    /// <summary>Whether the button takes presses; one that stops doing so while held is cancelled, not fired.</summary>
    bool IsPressable { get; }

    /// <summary>A finger landed on the button or moved over it; answers whether the press is accepted.</summary>
    bool OnButtonDown();

    /// <summary>The finger moved while off the button.</summary>
    void OnButtonUp();

    /// <summary>The finger lifted over the button.</summary>
    void OnButtonFire();

    /// <summary>The press ended in any other way.</summary>
    void OnButtonCancel();
}
