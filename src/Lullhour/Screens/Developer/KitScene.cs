/*
 * Builds one scrolling page with a card or row for each group of the interface kit: dialogs, an
 * expandable section, effects, a split layout and dark-mode pieces. The helper methods create the
 * kit's components, fill in their fields by hand and attach them to the objects they act on. Build
 * wraps the page in a PUIView and finishes setting that view up when the scene starts. The dialog
 * buttons work through FlowManager or the dialog classes, while the effects are driven directly by
 * their own buttons.
 */
using Lullhour.Flow;
using Lullhour.Ui;
using PimsyStudios.PimsyUI;
using PimsyStudios.PimsyUI.Layouts;
using PimsyStudios.PimsyUI.Styles;
using PimsyStudios.PimsyUI.Utilities;
using PimsyStudios.PimsyUI.Views;
using PimsyStudios.PimsyUI.Views.Dialogs;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;

namespace Lullhour.Screens;

/// <summary>The interface kit's dialogs, effects, layouts and small components, to look at and to try.</summary>
internal sealed class KitScene : IDeveloperScene
{
    public SceneObject Build()
    {
        var page = Column(Title(Plain("Interface kit")), Dialogs(), Section(), Effects(), Split(), Palette())
            .Padded(Theme.Margin);
        var kit = ViewScene("Kit", new PUIView(), Scenery.Backdrop(), Scroller(page).Fill());

        // Only the flow's own view is opened, so this one gets its style and its input by hand.
        var view = kit.Require<PUIView>();
        // Runs at start and not here, so that DarkModeManager is already attached when its current
        // style is read.
        return kit.With(new DarkModeManager(), new OnceStarted(() =>
        {
            view.Style = DarkModeManager.CurrentPUIResource;
            PUIView.SetEventSystemActive(view.m_EventSystem, true);
        }));
    }

    private static SceneObject Dialogs() => Card(
        Row(Theme.SmallGap,
            PrimaryButton(Plain("Quit?"), () => FlowManager.Instance.ShowExitPrompt(Close)).FlexibleWidth(),
            QuietButton(Plain("Offline"), () => NetworkReachabilityDialog.ShowNetworkUnreachable(null)).FlexibleWidth(),
            QuietButton(Plain("Long"), ShowLongDialog).FlexibleWidth()),
        QuietButton(Plain("A notice with one button"), ShowNotice),
        SwitchRow(Plain("A switch"), isOn: true));

    /// <summary>
    /// Shared by the exit prompt and the long dialog, so both are dismissed through the same flow
    /// action.
    /// </summary>
    private static void Close() => FlowManager.Instance.TriggerAction(FlowManager.FLOW_ACTION_CLOSE);

    private static void ShowNotice() => FlowManagerUtility.ShowMessageBox(
        "The library is tidying its shelves. Try again in a moment.", "Just a moment", null);

    private static void ShowLongDialog()
    {
        // Thirty lines, more than a message usually has, go into the scrolling text instead of the
        // ordinary message, to put the scrolling to use.
        var dialog = new DialogBuilder
        {
            TitleText = "Counting sheep",
            ScrollMessageText =
                string.Join('\n', Enumerable.Range(1, 30).Select(n => $"Sheep {n} hops over the fence.")),
        };
        dialog.AddButton("Asleep now", Close);
        dialog.ShowDialog();
    }

    private static SceneObject Section()
    {
        var header = Row(
            Body(Plain("A section")).Keep(out PUIText label).FlexibleWidth(),
            Icon(Icons.ChevronDown).Keep(out Image arrow))
            .Padded(Insets.Symmetric(Theme.Gap, 0)).Tall(Theme.Target).On(Theme.Text, Theme.SmallRadius);
        var text =
            Caption(Plain("It opens to the height of what it holds, however many lines that turns out to take."));
        // The text is what gets toggled, while this element sits on the column around it. The
        // column also has a RectMask, which cuts off whatever does not fit its current height.
        var expandable = new PUIExpandableLayoutElement { m_MatchContentHeight = true, m_ToggleObjects = [text] };
        // Add returns the component it attaches, so the toggle and the arrow's swapper are hung on
        // the header and handed to the section in one step. The section itself belongs to the
        // card.
        return Card(header, Column(text).With(new RectMask(), new CanvasElementEvents(), expandable))
            .With(new PUIExpandableSection
            {
                m_Expandable = expandable,
                m_Toggle = header.Add(new PUIToggleButton { m_Text = label, Colors = Theme.Bare }),
                m_StateIndicator =
                    header.Add(new SpriteSwapper { m_Image = arrow, m_Sprites = [Icons.ChevronDown, Icons.ChevronUp] }),
            });
    }

    private static SceneObject Effects()
    {
        var star = Icon(Icons.Star, Theme.Gold, 40).Keep(out Image image);
        // The Fade button decides by the alpha at the moment of the press: anything above 0 fades
        // out, and only a fully faded star fades in. A press at 0.5 on the way in therefore turns
        // it back.
        var fader = new GraphicFader { m_TargetGraphics = [image] };
        var sprites = new SwitchSprites { m_StartingSprite = Icons.Star, m_OtherSprite = Icons.Heart };
        // Attached to an empty child of the star, whereas the fader and the sprite switch sit on
        // the star itself.
        var pulse = new Pulse();
        // The Shake button turns this on and off. That button fills a Stack which serves as the
        // grid cell, so the effect sits on the inner button and not on the object the grid
        // arranges.
        var shake = new ShakeButtonEffect();
        // The keys are pairs of time and value: x runs from -150 to 150 while y rises to 24 at
        // time 0.5 and returns to 0, making a low arc. The sparkle is pinned at -150, where the
        // path begins.
        var comet = new MoveAlongCurve
        {
            m_XAxisCurve = new(new(0, -150), new(1, 150)),
            m_YAxisCurve = new(new(0, 0), new(0.5f, 24), new(1, 0)),
            m_Time = 1,
        };
        return Card(
            Stack(
                star.Pin(Alignment.MiddleCenter).With(fader, sprites).WithChildren(Stack().With(pulse)),
                Icon(Icons.Sparkle, Theme.Mint).Pin(Alignment.MiddleCenter, -150).With(comet)).Tall(60),
            Grid(new(114, Theme.ControlHeight), Theme.SmallGap,
                QuietButton(Plain("Fade"), () => (fader.GetAlpha() > 0 ? fader.FadeOut : (Action)fader.FadeIn)()),
                QuietButton(Plain("Switch"), sprites.Switch),
                QuietButton(Plain("Pulse"), pulse.StartPulse),
                QuietButton(Plain("Rest"), pulse.StopPulse),
                QuietButton(Plain("Fly"), () => comet.m_GoButton = true),
                Stack(QuietButton(Plain("Shake"), () => shake.Enabled = !shake.Enabled).Fill().With(shake))));
    }

    private static SceneObject Split()
    {
        var (left, right) = (Box(Theme.Raised, Theme.SmallRadius), Box(Theme.Muted, Theme.SmallRadius));
        var row = Stack(left, right);
        // With the pivot in the middle of its left edge, the right box is positioned by that edge
        // and a change of width moves only its far side.
        right.RectTransform.Pivot = new(0, 0.5f);
        // The group needs the transforms of the row and of both boxes, so all three are created
        // before it.
        return row.With(new LayoutElement(), new SplitLayoutGroup
        {
            Spacing = Theme.SmallGap,
            m_ParentLayoutRect = row.RectTransform,
            m_LeftTransform = left.Wide(301).RectTransform,
            m_RightTransform = right.RectTransform,
            m_DefaultInverseRatio = 0.15f,
        });
    }

    private static SceneObject Palette()
    {
        // One palette is shared: it is attached to the crescent and also given to the component
        // that colours it, so its two colours are set in a single place.
        var palette = new DarkModePalette { LightModeColor = Theme.Gold, DarkModeColor = Theme.Mint };
        return Card(Row(
            Icon(Icons.Crescent).With(palette, new DarkModeUIGraphicColor { m_ColorMode = palette }),
            Icon(Icons.Star)
                .With(new DarkModeImageSwitch { m_LightModeSprite = Icons.Star, m_DarkModeSprite = Icons.Crescent }),
            Icon(Icons.Globe).With(new ToggleInternet()),
            Stack().Sized(Theme.Target).With(new PUIGrayscaleImage { Sprite = Scenery.SleepyMoon }),
            TextField(Plain("Cleared once")).FlexibleWidth().With(new ClearInputOnFocus())));
    }

    /// <summary>
    /// Lets Build hand over work that has to wait for the scene to start, without a named component
    /// for it.
    /// </summary>
    private sealed class OnceStarted(Action action) : Component
    {
        protected override void OnStart() => action();
    }
}
