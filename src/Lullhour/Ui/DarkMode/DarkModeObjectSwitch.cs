/*
 * Gives the two objects opposite active states at each check; either may be left unassigned.
 */
namespace Lullhour.Ui;

/// <summary>Shows one of two objects, according to the look.</summary>
internal sealed class DarkModeObjectSwitch : DarkModeItem
{
    public SceneObject? m_LightModeObject;
    public SceneObject? m_DarkModeObject;

    public override void DarkModeCheck(object? sender, object[]? arguments)
    {
        m_LightModeObject?.SetActive(!DarkModeManager.DarkModeEnabled);
        m_DarkModeObject?.SetActive(DarkModeManager.DarkModeEnabled);
    }

    protected override void OnCreate()
    {
        // Hides both until OnStart applies the look, so the wrong one is not shown meanwhile.
        m_LightModeObject?.SetActive(false);
        m_DarkModeObject?.SetActive(false);
        base.OnCreate();
    }
}
