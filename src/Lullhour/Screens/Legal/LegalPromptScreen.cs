/*
 * Builds the legal notice by giving DialogScreen a LegalPromptView and two extra pieces, a column
 * for links and a logo. The view also gets a template that makes one link row.
 */
using Lullhour.Settings;
using PimsyStudios.PimsyUI;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The legal notice: the app's card, with the notice's links between its message and its button.</summary>
internal static class LegalPromptScreen
{
    public const string NAME = "LegalPrompt";

    private const float LOGO_SIZE = 64;

    public static SceneObject Build()
    {
        // Made before the pieces, because their Keep calls write straight into its fields.
        var view = new LegalPromptView { m_ConfirmTextKey = "LEGAL_CONFIRM_BUTTON", m_LinkPrefab = new Template(Link) };
        // Both link fields are taken from this one column.
        var links = Column(Theme.SmallGap).Keep(out view.m_LinkAnchor).Named("Links").Keep(out view.m_LinkParent);
        var logo = Picture().Named("RatingLogo").Sized(LOGO_SIZE).Clickable().With(new LegalESRBButtonEffect())
            .Keep(out view.m_ESRBLogo);
        logo.SetActive(false);
        var scene = DialogScreen.Build(NAME, view, links, logo);
        // Has to follow DialogScreen.Build, since nothing before it here sets the confirm button;
        // if there is none, the effect is skipped.
        view.m_ConfirmButton?.Object.Add<TelemetryEventButtonEffect>();
        return scene;
    }

    private static SceneObject Link()
    {
        var row = LinkRow();
        var label = row.GetInChildren<PUIText>()!;
        var effect = new OpenLinkButtonEffect { m_Text = label };
        // The link and its effect share one label, and the link holds the very effect that sits on
        // its row.
        return row.With(effect, new LegalLink { m_Text = label, m_ButtonEffect = effect });
    }
}
