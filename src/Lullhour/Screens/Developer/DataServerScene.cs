using Lullhour.Tools;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>
/// The data-server browser on its own: pick a server and an app, and read that app's documents in the log.
/// </summary>
internal sealed class DataServerScene : IDeveloperScene
{
    /// <summary>The browser as a card, which the ads debugger shows too.</summary>
    public static SceneObject Panel()
    {
        var card = Card(
            Choice("Choose a server", "Production", "Development").Keep(out Dropdown environment),
            Caption(Plain("There is no internet.")).Keep(out var offline),
            TextField(Plain("App name")).Named("App name").Keep(out InputField name),
            Column(Theme.SmallGap).Keep(out var rows),
            PrimaryButton(Plain("Use this app")).Keep(out Button confirm));
        name.Interactable = confirm.Interactable = false;
        return card.With(new PimsyS3Demo
        {
            m_EnvironmentDropdown = environment,
            m_NoInternetText = offline,
            m_AppNameInput = name,
            m_RowParent = rows,
            m_RowTemplate = new Template(() => QuietButton()),
            m_ConfirmButton = confirm,
        });
    }

    public SceneObject Build()
    {
        var page = Column(
            Title(Plain("Data server")), Panel().Keep(out PimsyS3Demo browser), Caption().Keep(out Label status));
        browser.ClientInitialized += name => browser.StartCoroutine(browser.RequestDataServerFile(name));
        browser.m_AppSelectionMade += name => status.Text = $"The documents of {name} are in the log.";
        return CanvasOf(Scenery.Backdrop(), Scroller(page.Padded(Theme.Margin)).Fill()).With(new EventSystem());
    }
}
