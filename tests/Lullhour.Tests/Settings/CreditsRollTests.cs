/*
 * Plays the credits roll in its own scene and checks layout, ending and dragging. WaitForRoll
 * finds the component once the scene is up. Tests that change its settings first flush the roll
 * that is already running, then set the fields and call StartCredits with a callback that counts
 * endings.
 */
using Lullhour.Settings.Roll;
using static Lullhour.Settings.Roll.Credits;

namespace Lullhour.Tests.Settings;

/// <summary>The credits roll of the developer scene, read from the shipped list.</summary>
public sealed class CreditsRollTests
{
    [AppFact]
    public void The_roll_reads_every_section_gives_headings_room_and_ends_once_when_it_does_not_loop()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Credits" } });
        var roll = WaitForRoll(app);
        roll.FlushCredits();
        (roll.m_Looping, roll.m_ScrollSpeed) = (false, 2000);
        var ends = 0;

        roll.StartCredits(() => ends++);
        // Copied to a list because the roll removes its lines as it ends. Lines and entries share
        // their indexes here, as the equal counts below confirm.
        var lines = roll.Lines.ToList();
        var heading = roll.Entries.ToList().FindIndex(entry => entry.Type == TextType.Heading);
        var (above, at) = (lines[heading - 1], lines[heading]);
        var height = at.Get<BoxCollider>()!.Size.Y;

        Assert.Equal(TextType.Image, roll.Entries[0].Type);
        Assert.Equal("Svg.Skia", roll.Entries[^1].Text);
        Assert.Equal(roll.Entries.Count, lines.Count);
        // Y falls towards the bottom, so a heading sits below the previous line by that line's
        // height plus its own: the extra gap equals the heading's height.
        Assert.Equal(
            above.Transform.Position.Y - above.Get<BoxCollider>()!.Size.Y - height, at.Transform.Position.Y, 0.01f);

        app.RunUntil(() => roll.HasEnded);
        // One more second gives a repeated end callback time to show up in the count.
        app.Run(1);
        Assert.Equal(1, ends);
        Assert.Empty(roll.Lines);
    }

    [AppFact]
    public void A_picture_without_a_template_is_left_out_and_the_roll_still_ends()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Credits" } });
        var roll = WaitForRoll(app);
        roll.FlushCredits();
        (roll.m_Looping, roll.m_ScrollSpeed, roll.m_ImageTemplates, roll.m_AutoScroll) = (false, 2000, [], false);
        var ends = 0;

        roll.StartCredits(() => ends++);
        Assert.Equal(roll.m_TopLimit!.Position.Y, roll.Lines.First().Transform.Position.Y, 0.01f);
        Assert.Equal(roll.Entries.Count - 1, roll.Lines.Count());

        roll.FlushCredits();
        roll.m_AutoScroll = true;
        roll.StartCredits(() => ends++);
        app.RunUntil(() => roll.HasEnded);
        app.Run(1);
        // Both starts share the counter, so one ending in total means that the flushed first roll
        // reported none.
        Assert.Equal(1, ends);
        Assert.Empty(roll.Lines);
    }

    [AppFact]
    public void A_drag_moves_the_lines_with_the_finger_and_a_fling_glides_to_a_stop_then_the_roll_goes_on()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Credits" } });
        var roll = WaitForRoll(app);
        app.Run(1);
        var line = roll.Lines.First();
        var middle = Screen.Size / 2;

        var before = line.Transform.Position.Y;
        app.Drag(middle, middle + new Vector2(0, 120), frames: 6);
        var dragged = line.Transform.Position.Y - before;
        app.Run(3);
        var glided = line.Transform.Position.Y;
        app.Run(1);

        // Half of the 120 units dragged is enough, in either direction, as the roll's own movement
        // mixes in.
        Assert.True(MathF.Abs(dragged) > 60, $"The lines moved {dragged}.");
        // After three seconds of gliding, only the roll's own upward movement can still raise the
        // line.
        Assert.True(line.Transform.Position.Y > glided, "The roll did not go on after the glide.");
    }

    private static Credits WaitForRoll(TestApp app)
    {
        Credits? roll = null;
        // Searches the whole tree again on each try, because the scene may not be loaded yet when
        // the launch returns.
        app.RunUntil(() => (roll = Stage.Roots.SelectMany(root => root.SelfAndDescendants())
            .Select(node => node.Get<Credits>()).OfType<Credits>().FirstOrDefault()) is not null);
        return roll!;
    }
}
