using PimsyStudios.PimsyUI.ButtonEffects.JSON;
using PimsyStudios.PimsyUI.Configurations;
using PimsyStudios.PimsyUI.Initialization;

namespace PimsyStudios.PimsyUI;

/// <summary>One reaction to the button or toggle on the same object.</summary>
internal abstract class PUIButtonEffect : Component
{
    /// <summary>The name under which the "PimsyUI" document can change what this effect does.</summary>
    public string m_ConfigID = "";

    protected IPUIButton? Button { get; private set; }

    /// <summary>For an effect that learns its name after it was made: it takes at once what the document says.</summary>
    public string ConfigID
    {
        get => m_ConfigID;
        set
        {
            m_ConfigID = value;
            if (PUIInitializer.Configuration is { } configuration)
                OnConfigurationUpdated(configuration);
        }
    }

    protected override void OnCreate()
    {
        Button = Object.Get<IPUIButton>();
        PUIInitializer.ConfigurationUpdated += OnConfigurationUpdated;
        if (PUIInitializer.Configuration is { } configuration)
            OnConfigurationUpdated(configuration);
    }

    protected override void OnEnable()
    {
        Button?.Deselected += OnButtonDeselected;
        Button?.Pressed += OnButtonPressed;
        Button?.Released += OnButtonReleased;
        Button?.Selected += OnButtonSelected;
    }

    protected override void OnDisable()
    {
        Button?.Deselected -= OnButtonDeselected;
        Button?.Pressed -= OnButtonPressed;
        Button?.Released -= OnButtonReleased;
        Button?.Selected -= OnButtonSelected;
    }

    protected override void OnDestroy() => PUIInitializer.ConfigurationUpdated -= OnConfigurationUpdated;

    protected virtual void OnButtonDeselected(IPUIButton button) { }

    protected virtual void OnButtonPressed(IPUIButton button) { }

    protected virtual void OnButtonReleased(IPUIButton button) { }

    protected virtual void OnButtonSelected(IPUIButton button) { }

    protected virtual void OnConfigurationUpdated(PimsyUIConfiguration configuration) { }

    /// <summary>Brings the keyboard back to this button, where it still is, from a page or a view it opened.</summary>
    protected void ReturnFocus()
    {
        if (!Object.IsDestroyed && Object.IsActiveInHierarchy)
            Canvases.Offer(Object);
    }

    /// <summary>What a configuration says about this effect, if anything.</summary>
    protected ButtonEffectsSettings? EntryIn(PimsyUIConfiguration configuration) =>
        configuration.ButtonEffectsSettings.GetValueOrDefault(m_ConfigID);
}
