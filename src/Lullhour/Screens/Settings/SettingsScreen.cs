/*
 * Puts together the settings scene: a scrolling column of rows under a fixed header. Register
 * supplies the default configuration and the scene's builder. Build calls a helper for each row;
 * the helper makes the face and attaches a section component that is told its id and container.
 * Rows that can be navigated also append a NavigationGroup to one list passed through all the
 * helpers. The navigation layout copies that list, so it has to be created after the header and
 * the rows.
 */
using Lullhour.App;
using Lullhour.Audio;
using Lullhour.Settings;
using Lullhour.Settings.ButtonEffects;
using Lullhour.Settings.Documents;
using Lullhour.Settings.Sections;
using Lullhour.Settings.Ui;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Utilities;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;
using static Lullhour.Settings.SettingsConfiguration;
using Ids = Lullhour.Settings.SectionIds;

namespace Lullhour.Screens;

/// <summary>The grown-ups' room: the sound, the language, the help, the pages about the app, and its version.</summary>
internal static class SettingsScreen
{
    public const string NAME = SettingsView.NAME;

    private const float HEADER_HEIGHT = 84;

    public static void Register()
    {
        // Passes the method itself, so the configuration is made when the resource is asked for,
        // not while registering.
        Resources.Register(SettingsInitializer.CONFIGURATION_PATH, SettingsAsset);
        Stage.Register(NAME, Build);
    }

    public static SceneObject Build()
    {
        var view = new SettingsView();
        var groups = new List<NavigationGroup>();
        // Built before the rows so that its group is first in the list. Arguments are evaluated
        // left to right, so the other groups follow in the order of the page: 1 for the header, 4
        // for sound, 1 for languages, 4 for help, 3 for social pages, 2 for the gated rows and 2
        // for credits and reset, 17 in all. Moving a row moves its place in the navigation too.
        var header = Header(groups);
        var rows = Column(
                Theme.SmallGap,
                Heading("SETTINGS_SOUND_HEADING").Named("Row00"),
                Block(
                    Switch<MusicSection>(Ids.AUDIO_MUSIC, "SETTINGS_MUSIC", groups),
                    Switch<SoundEffectsSection>(Ids.AUDIO, "SETTINGS_SOUND_EFFECTS", groups),
                    Switch<VoiceoversSection>(Ids.AUDIO_VOICEOVERS, "SETTINGS_VOICEOVERS", groups),
                    Advertisements(groups)).Named("Row01"),
                Languages(groups).Named("Row02"),
                Heading("SETTINGS_HELP_HEADING").Named("Row03"),
                Block(
                    Expandable<HowToPlaySection>(Ids.HOW_TO_PLAY, Icons.Help, "SETTINGS_HOW_TO_PLAY", groups),
                    Link<HelpAndFaqOpenUrlButtonEffect>(
                        Ids.HELP_AND_FAQ, eUrlType.MORE_FAQ, Icons.Book, "SETTINGS_HELP_BUTTON", groups),
                    Link<PrivacyPolicyButtonEffect>(
                        Ids.PRIVACY_POLICY, eUrlType.PRIVACY_POLICY, Icons.Lock, "SETTINGS_PRIVACY_POLICY_BUTTON", groups),
                    Link<UserAgreementButtonEffect>(
                        Ids.USER_AGREEMENT, eUrlType.USER_AGREEMENT, Icons.Pencil, "SETTINGS_USER_AGREEMENT_BUTTON",
                        groups)).Named("Row04"),
                Social(groups).Named("Row05"),
                ShownWithItsRows(Block(
                    Gated<MoreAppsButtonEffect, SettingsSection>(
                        Ids.MORE_PIMSY, Icons.Globe, "SETTINGS_MORE_APPS_BUTTON", groups),
                    Gated<RateThisAppButtonEffect, RateThisAppSection>(
                        Ids.RATE_THIS_APP, Icons.Star, "RATE_APP_BTN", groups))).Named("Row06"),
                Block(
                    Expandable<CreditsSection>(Ids.CREDITS, Icons.Heart, "SETTINGS_CREDITS_BUTTON", groups),
                    Reset(groups)).Named("Row07"),
                About().Named("Row08"))
            .Padded(new Insets(Theme.Margin, Theme.SmallGap, Theme.Margin, Theme.Radius))
            .Keep(out view.m_Content);

        // The scroller begins one SmallGap above the header's lower edge, and the mask's soft edge
        // is just as deep, so rows have faded in fully where the header ends, at 84. Change the
        // two together.
        var scroller = Scroller(rows).Fill(new Insets(Top: HEADER_HEIGHT - Theme.SmallGap)).Keep(out RectMask mask);
        mask.SoftTop = Theme.SmallGap;
        // The header follows the scroller in the stack so that it lies over the strip where they
        // overlap.
        var page = Stack(scroller, header).Fill().FadingIn();
        // The spread copies the groups as they are now; one added to the list later would not
        // reach the layout. The inner Add runs while the initializer is evaluated, so
        // CanvasElementEvents is on the page before the layout is.
        page.Add(new PimsySettingsNavigationLayout
        {
            m_NavigationGroups = [.. groups],
            m_LeftNavigation = header.Get<NavigationGroup>()!.Selectables.FirstOrDefault(),
            m_CanvasElementEvents = page.Add<CanvasElementEvents>(),
        });
        return ViewScene(NAME, view, Scenery.Backdrop(horizon: null, lowestStar: 16), page)
            .With(new ViewMusic { m_Music = "evening" });
    }

    /// <summary>What the app's own build says of the settings, before any document.</summary>
    private static SettingsConfiguration SettingsAsset() => new()
    {
        PrivacyPolicyConfiguration = DynamicConfiguration.Create<PrivacyPolicyConfiguration>(),
        UserAgreementConfiguration = DynamicConfiguration.Create<UserAgreementConfiguration>(),
        HelpAndFaqConfiguration = DynamicConfiguration.Create<HelpAndFaqConfiguration>(),
    };

    /// <summary>
    /// Adds one group to the shared list and leaves it on the header, where Build looks it up again
    /// for the left navigation; without it that lookup would fail on null.
    /// </summary>
    private static SceneObject Header(List<NavigationGroup> groups)
    {
        var close = IconButton(Icons.Close).Named("Close").Triggering("CLOSE").Keep(out FlowButtonEffect leave);
        var header = Row(Title().Keep(out PUIText title).FlexibleWidth(), close)
            .Tall(HEADER_HEIGHT).AlongTop(0, Theme.Margin);
        groups.Add(header.Add<NavigationGroup>());
        return header.With(new SettingsHeader { m_Title = title, m_HomeButtonEffect = leave });
    }

    /// <summary>Rows on one panel, as the routine editor has them.</summary>
    private static SceneObject Block(params IEnumerable<SceneObject> rows) =>
        Column(2, rows).Padded(new Insets(4, Theme.SmallGap, 4, Theme.SmallGap)).On(Theme.Panel, Theme.Radius);

    /// <summary>
    /// Needs a block whose rows are already in place, since it collects their sections once.
    /// Inactive rows are included, so a row that is hidden at this moment is still counted. The
    /// search runs before BlockSection is attached, so it cannot find itself.
    /// </summary>
    private static SceneObject ShownWithItsRows(SceneObject block) => block.With(new BlockSection
    {
        m_SectionContainer = block,
        m_Rows = [.. block.GetAllInChildren<SettingsSection>(includeInactive: true)],
    });

    /// <summary>
    /// The type argument brings the behaviour, while this method just connects the parts. The
    /// container is the whole row, not the switch alone, so the label belongs to what the section
    /// governs.
    /// </summary>
    private static SceneObject Switch<T>(string id, Words label, List<NavigationGroup> groups)
        where T : ToggleSwitchSection, new()
    {
        var row = SwitchRow(label).Keep(out PUIToggleSwitch toggle).Keep(out PUIText text);
        groups.Add(row.Add<NavigationGroup>());
        return row.With(new T { m_SectionId = id, m_SectionContainer = row, m_Switch = toggle, m_Label = text });
    }

    /// <summary>
    /// Wires the switch as Switch does and adds a second component with the same container, so a
    /// change to that wiring has to be made in both methods.
    /// </summary>
    private static SceneObject Advertisements(List<NavigationGroup> groups)
    {
        var row = SwitchRow("SETTINGS_ADVERTISEMENTS").Keep(out PUIToggleSwitch toggle).Keep(out PUIText text);
        groups.Add(row.Add<NavigationGroup>());
        return row.With(new AdvertisementsSectionViewComponent { m_SectionContainer = row }, new AdvertisementsSection
        {
            m_SectionId = Ids.ADVERTISEMENTS,
            m_SectionContainer = row,
            m_Switch = toggle,
            m_Label = text,
        });
    }

    /// <summary>
    /// The row starts without buttons: the section receives LanguageButton as a template, and the
    /// toggle group that sits on the row. The container is the outer column, so the heading goes
    /// with the buttons.
    /// </summary>
    private static SceneObject Languages(List<NavigationGroup> groups)
    {
        var buttons = Row(Theme.SmallGap).Named("Languages").Tall(Theme.ControlHeight).With(new PUIToggleGroup());
        groups.Add(buttons.Add<NavigationGroup>());
        var block = Column(Theme.SmallGap, Heading("SETTINGS_LANGUAGE_LABEL"), buttons);
        return block.With(new LanguageSection
        {
            m_SectionId = Ids.LANGUAGE,
            m_SectionContainer = block,
            m_ToggleGroup = buttons.Get<PUIToggleGroup>(),
            m_ButtonTemplate = new Template(LanguageButton),
        });
    }

    /// <summary>A pill with a check that shows while its language is the one in use.</summary>
    private static SceneObject LanguageButton()
    {
        var check = Icon(Icons.Check, Theme.Mint, 20).Keep(out Image checkmark);
        var button = Row(Theme.SmallGap, check, Body().Keep(out PUIText text))
            .Aligned(Alignment.MiddleCenter).Padded(Insets.Symmetric(Theme.Gap, 0)).Tall(Theme.ControlHeight)
            .FlexibleWidth()
            .With(new Image { Sprite = new BoxSprite(BoxSprite.Round) { Fill = Theme.Panel, Stroke = Theme.Muted } });
        // The button tints this separate box instead of its own pill image, which keeps its fill
        // and outline. Pointers pass through it to the button.
        var highlight = Box(Theme.Text, BoxSprite.Round).Fill().Keep(out PUIImage target);
        button.WithChildren(highlight);
        // The box was added last and would cover the check and the text; as the first child it is
        // drawn behind them.
        highlight.SiblingIndex = 0;
        highlight.LetPointerThrough();
        return button.With(new LanguageToggleButton
        {
            m_Text = text,
            Checkmark = checkmark,
            TargetGraphic = target,
            Colors = Theme.Bare,
        }, new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ToggleSound });
    }

    /// <summary>A row that opens to show a text beneath it.</summary>
    private static SceneObject Expandable<T>(string id, Sprite icon, Words label, List<NavigationGroup> groups)
        where T : SettingsSection, new()
    {
        // The header is the part that is pressed, and the body beneath holds the text. Both sit in
        // one section column, which is the container, so they are governed together.
        var header = Line(Icon(icon, Theme.SoftText, 24), Body(label).Keep(out PUIText caption).FlexibleWidth(),
            Icon(Icons.ChevronDown, Theme.SoftText, 22).Keep(out Image arrow));
        var toggle = header.Add(new PUIToggleButton { m_Text = caption, Colors = Theme.Bare });
        header.Add(new SoundButtonEffect { m_ReleasedSoundEffect = Theme.ButtonSound });
        groups.Add(header.Add<NavigationGroup>());
        var text = Column(TextBlock().Keep(out PUITextContent display))
            .Padded(Insets.Symmetric(Theme.Gap, Theme.SmallGap));
        var expandable = new PUIExpandableLayoutElement { m_MatchContentHeight = true, m_ToggleObjects = [text] };
        // The mask clips the text to the body's own height, so nothing spills over the next row
        // while the body is shorter than its text.
        var body = Column(0, text).With(new RectMask(), new CanvasElementEvents(), expandable);
        // Starts closed. The text is switched off rather than the body, so the expandable
        // component stays active and can open it again.
        text.SetActive(false);
        var section = Column(0, header, body);
        // The first sprite matches the arrow that the header starts with, for the closed state;
        // the second is for the open one.
        var component = new T
        {
            m_SectionId = id,
            m_SectionContainer = section,
            m_Label = caption,
            m_Expandable = expandable,
            m_Toggle = toggle,
            m_StateIndicator = header.Add(new SpriteSwapper
            {
                m_Image = arrow,
                m_Sprites = [Icons.ChevronDown, Icons.ChevronUp],
            }),
        };
        // These fields belong to the particular section types, so they cannot be set through T. A
        // section type without a case here is still built, but receives neither the expandable
        // element nor the text display.
        switch (component)
        {
            case HowToPlaySection help:
                (help.m_ExpandableElement, help.m_TextDisplay) = (expandable, display);
                break;
            case CreditsSection credits:
                (credits.m_ExpandableElement, credits.m_TextDisplay) = (expandable, display);
                break;
        }

        return section.With(component);
    }

    /// <summary>A row that leads to a page, through the parental gate.</summary>
    private static SceneObject Link<T>(
        string id, eUrlType type, Sprite icon, Words label, List<NavigationGroup> groups)
        where T : OpenUrlButtonEffect, new()
    {
        var row = LeadingRow(icon, label, out var text)
            .With(new T { m_ConfigID = id, m_UrlType = type, m_OpenInNativeWebView = true });
        groups.Add(row.Add<NavigationGroup>());
        // The effect and the section get the same id and address type, so the page that a press
        // opens is the one that the row's visibility depends on.
        return row.With(new UrlSection { m_SectionId = id, m_UrlTypes = [type], m_SectionContainer = row, m_Label = text });
    }

    /// <summary>A row that does its own work once the parental gate is passed; shown while its section is enabled.</summary>
    private static SceneObject Gated<TEffect, TSection>(
        string id, Sprite icon, Words label, List<NavigationGroup> groups)
        where TEffect : AgeGateButtonEffect, new()
        where TSection : SettingsSection, new()
    {
        // Effect and section share one id, so both refer to the same entry. Unlike Link, no
        // address type is given; what a press does comes from TEffect.
        var row = LeadingRow(icon, label, out var text).With(new TEffect { m_ConfigID = id });
        groups.Add(row.Add<NavigationGroup>());
        return row.With(new TSection { m_SectionId = id, m_SectionContainer = row, m_Label = text });
    }

    /// <summary>The maker's pages elsewhere; the block shows while one of them has an address.</summary>
    private static SceneObject Social(List<NavigationGroup> groups)
    {
        var block = Block(
            Link<OpenUrlButtonEffect>(Ids.SOCIAL_WEBSITE, eUrlType.PIMSY, Icons.Globe, "SETTINGS_WEBSITE_BUTTON", groups),
            Link<OpenUrlButtonEffect>(
                Ids.SOCIAL_FACEBOOK, eUrlType.FACEBOOK, Icons.Globe, "SETTINGS_FACEBOOK_BUTTON", groups),
            Link<OpenUrlButtonEffect>(Ids.SOCIAL_YOUTUBE, eUrlType.YOUTUBE, Icons.Play, "SETTINGS_YOUTUBE_BUTTON", groups));
        // Lists the types of all three links, so a single address is enough for the block: with
        // just the YouTube one set, the block shows, and each row still answers for itself through
        // its own UrlSection. A further link needs its type added here, or its address alone would
        // not bring up the block.
        return block.With(new UrlSection
        {
            m_SectionId = Ids.SOCIAL,
            m_SectionContainer = block,
            m_UrlTypes = [eUrlType.PIMSY, eUrlType.FACEBOOK, eUrlType.YOUTUBE],
        });
    }

    private static SceneObject Reset(List<NavigationGroup> groups)
    {
        // Clickable gets no handler; the button is handed to ResetSection, so what a press does is
        // decided there.
        var row = Line(Icon(Icons.Bin, Theme.SoftText, 24), Body("SETTINGS_RESET_BUTTON").Keep(out PUIText text)
            .FlexibleWidth()).Clickable(colors: Theme.Bare).Keep(out PUIButton button);
        groups.Add(row.Add<NavigationGroup>());
        return row.With(new ResetSection
        {
            m_SectionId = Ids.RESET,
            m_SectionContainer = row,
            m_Label = text,
            m_Button = button,
        });
    }

    /// <summary>The version, to read out to whoever helps; and the rating's logo, where there is one.</summary>
    private static SceneObject About()
    {
        var version = Row(BlankWidth(), Caption("SETTINGS_VERSION_LABEL"), Caption().Keep(out PUIText number))
            .Aligned(Alignment.MiddleCenter).Tall(Theme.Target).With(new SettingsVersionText { m_Text = number });
        // The configuration is read once, while the scene is built, so one assigned to
        // SettingsInitializer later does not reach this button.
        var rating = Line(Icon(Icons.Star, Theme.SoftText, 24), Body("SETTINGS_RATING_BUTTON").FlexibleWidth())
            .Named("Rating").Clickable(colors: Theme.Bare)
            .With(new ESRBButtonEffect { m_Configuration = SettingsInitializer.Configuration, m_OpenInNativeWebView = true });
        var tag = Column(rating).With(new ESRBTag());
        // Set in a separate step because the component points at the object that carries it, and
        // that variable has no value until the line above is done.
        tag.Get<ESRBTag>()!.m_Tag = tag;
        return Column(0, version.With(new SettingsSection { m_SectionId = Ids.VERSION, m_SectionContainer = version }), tag);
    }

    /// <summary>The width of a blank in a caption, so that a word and the text beside it read as one line.</summary>
    private static float BlankWidth()
    {
        // Measures the blank between two letters and takes the letters away, since a blank on its
        // own may be trimmed by a layout. If "a a" were 20 wide and "aa" 16, the result would be
        // 4. Font and size have to match those of the captions in About, or the gap will look
        // wrong.
        var type = new FontData { Font = Theme.Font, FontSize = Theme.CaptionSize };
        using var spaced = new TextLayout { Text = "a a", FontData = type };
        using var joined = new TextLayout { Text = "aa", FontData = type };
        return spaced.Measure().X - joined.Measure().X;
    }

    /// <summary>A pressable row with a chevron, for a row that leads on.</summary>
    private static SceneObject LeadingRow(Sprite icon, Words label, out PUIText text) =>
        Line(Icon(icon, Theme.SoftText, 24), Body(label).Keep(out text).FlexibleWidth(),
                Icon(Icons.ChevronRight, Theme.SoftText, 22))
            .Clickable(colors: Theme.Bare);

    /// <summary>
    /// The backing is in the text colour, and each caller pairs it with a button in Theme.Bare
    /// colours; a new caller should do the same to look like the other rows.
    /// </summary>
    private static SceneObject Line(params IEnumerable<SceneObject> parts) =>
        Row(Theme.Gap, parts).Padded(Insets.Symmetric(Theme.Gap, 0)).Tall(Theme.ControlHeight)
            .On(Theme.Text, Theme.SmallRadius);
}
