/*
 * Drives toggles, a slider and dropdowns with simulated clicks, drags and keys, and compares the
 * controls' state and what their listeners wrote to the shared list of the fixture. Listeners are
 * attached after the starting values are set, so that list holds only what the input caused.
 * AddDropdown builds the twenty-option dropdown that the later tests open.
 */
namespace Lullhour.Engine.Tests.Canvas;

public sealed class ControlTests : CanvasFixture
{
    [Fact]
    public void A_group_keeps_one_toggle_on_unless_it_allows_none()
    {
        var group = Root.Add(new ToggleGroup());
        var (first, second) = (AddToggle("first", 100, isOn: true), AddToggle("second", 200, isOn: false));

        Host.Click(Middle(second));
        // The second click hits the toggle that is already on, and the group keeps it on, so it
        // adds nothing to what is heard.
        Host.Click(Middle(second));
        Assert.Equal(["first False", "second True"], Heard);

        group.AllowsSwitchOff = true;
        Host.Click(Middle(second));
        Assert.Null(group.ActiveToggle);

        Toggle AddToggle(string name, float y, bool isOn)
        {
            var toggle = new Toggle { IsOn = isOn, Group = group };
            toggle.Toggled += value => Heard.Add($"{name} {value}");
            Add(Root, new(0, y, 100, 50), new Image(), toggle);
            return toggle;
        }
    }

    [Fact]
    public void A_slider_follows_press_drag_and_keys_within_its_range()
    {
        var track = Add(Root, new(100, 100, 200, 40), new Image());
        var fill = Add(track, default).RectTransform;
        var slider = track.Add(new Slider { Fill = fill, MaxValue = 10 });

        Host.Click(new(150, 120));
        // The track runs from x = 100 to 300, so 150 is a quarter of the way: 2.5 of 10, and 50 of
        // the 200 units of width.
        Assert.Equal((2.5f, 50), (slider.Value, fill.Width));
        // The drag ends beyond the track's right end and far above it, which holds the value at
        // 10. The left key then takes off 0.5.
        Host.Drag(new(150, 120), new(440, 700));
        Host.Hit(Key.Left);
        Assert.Equal(9.5f, slider.Value, 0.001f);
        // Not a number must not reach the layout, where it would spoil the fill's size.
        slider.Value = float.NaN;
        Assert.Equal(0, fill.Width);
    }

    [Theory]
    [InlineData(700)]
    [InlineData(20)]
    public void A_dropdown_opens_on_the_screen_at_its_choice_and_takes_a_click(float y)
    {
        var dropdown = AddDropdown(y);

        Host.Click(Middle(dropdown));
        var items = Root.GetAllInChildren<Toggle>();
        Assert.InRange(Root.GetInChildren<ScrollView>()!.Viewport.WorldRect.Y, 0, 500);
        // Rows are 40 high, so row 16 starts 640 below the top of the content. A click reaches it
        // without scrolling only if the list opened near its choice, 15.
        Host.Click(Middle(items[16]));

        Assert.Equal(["16"], Heard);
        Assert.Equal("Option 16", dropdown.Caption.Text);
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void An_open_dropdown_takes_the_arrows_and_keeps_escape_from_meaning_back()
    {
        var dropdown = AddDropdown(400);

        // Tab selects the dropdown and Enter opens it, Up and Enter take 14 instead of 15. Opened
        // again, it moves on to 13, which Escape drops.
        foreach (var key in (Key[])[Key.Tab, Key.Enter, Key.Up, Key.Enter, Key.Enter, Key.Up, Key.Escape])
            Host.Hit(key);

        Assert.Equal(["14"], Heard);
        // The Escape that closed the list is hidden from the rest of the app. The next one, with
        // nothing open, gets through.
        Assert.False(dropdown.IsOpen || Host.Runtime.Input.WasReleased(Key.Escape));
        Host.Hit(Key.Escape);
        Assert.True(Host.Runtime.Input.WasReleased(Key.Escape));
    }

    [Fact]
    public void A_click_beside_an_open_dropdown_only_closes_it()
    {
        var (dropdown, button) = (AddDropdown(400), AddButton("button", Root, new(350, 0, 100, 50)));
        dropdown.Open();

        Host.Click(Middle(button));

        Assert.False(dropdown.IsOpen);
        // Covers both listeners: the button did not get the click, and the dropdown did not change
        // its value.
        Assert.Empty(Heard);
    }

    private Dropdown AddDropdown(float y)
    {
        var caption = new Label();
        var dropdown = new Dropdown
        {
            Caption = caption,
            Options = [.. Enumerable.Range(0, 20).Select(i => $"Option {i}")],
            Value = 15,
            ItemTemplate = new(() =>
                SceneObject.Rect("Item").With(new Label(), new Toggle(), new LayoutElement { MinHeight = 40 })),
            ListTemplate = new(() =>
            {
                var list = SceneObject.Rect("List").With(new RectMask());
                // The content starts with no height and is fitted to its rows, 20 * 40 = 800,
                // which is what gives the list something to scroll.
                var content = Add(list, new(0, 0, 200, 0), new VerticalLayoutGroup(), new ContentSizeFitter());
                return list.With(new ScrollView { Content = content.RectTransform });
            }),
        };
        dropdown.ValueChanged += index => Heard.Add($"{index}");
        Add(Root, new(50, y, 200, 50), caption, dropdown);
        return dropdown;
    }
}
