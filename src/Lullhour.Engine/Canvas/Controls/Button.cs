namespace Lullhour.Engine.Canvas;

/// <summary>A control that does one thing when it is clicked or submitted.</summary>
public class Button : Selectable
{
    public event Action? Clicked;

    public override void OnPointerClick(PointerEvent pointer) => Click();

    public override void OnSubmit() => Click();

    private void Click()
    {
        if (IsInteractable)
            Clicked?.Invoke();
    }
}
