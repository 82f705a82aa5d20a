/*
 * Gives the parts of a view empty hooks to override. The view collects them from its children when
 * it is created, sets CurrentView, and passes each step on to those not destroyed.
 */
namespace Lullhour.Flow;

/// <summary>
/// A part of a screen that hears every step of its <see cref="View"/>'s life, and may refuse an action.
/// </summary>
internal class ViewComponent : SubjectObserver
{
    public View? CurrentView { get; set; }

    /// <summary>
    /// One false refuses the action, but the rest are still asked, so returning true here does not
    /// mean it will go ahead.
    /// </summary>
    public virtual bool OnTriggerAction(string action, ParameterMap parameters) => true;

    public virtual void OnViewLoading(ParameterMap parameters) { }

    public virtual void OnViewLoaded(ParameterMap parameters) { }

    public virtual void OpenView(ParameterMap parameters) { }

    /// <summary>
    /// The plain view calls OnViewOpened right after this, without waiting for anything started
    /// here.
    /// </summary>
    public virtual void StartOpeningSequence() { }

    public virtual void OnViewOpened() { }

    public virtual void LoseFocus(ParameterMap parameters) { }

    public virtual void StartFocusLosingSequence() { }

    public virtual void OnFocusLost() { }

    public virtual void GainFocus(ParameterMap parameters) { }

    public virtual void StartFocusGainingSequence() { }

    public virtual void OnFocusGain() { }

    public virtual void HandleAction(string actionKey, ParameterMap parameters) { }

    public virtual void CloseView(ParameterMap parameters) { }

    public virtual void StartClosingSequence() { }

    public virtual void OnViewClosed() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CurrentView = null;
    }
}
