using System.Diagnostics;
using Lullhour.Native;
using PimsyStudios.AgeGates;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lullhour.Tests.Journeys;

/// <summary>
/// A child alone with the app. The long run takes its length and seed from <c>LULLHOUR_CHILD_STEPS</c> and
/// <c>LULLHOUR_CHILD_SEED</c>; a failure names the seed and step that replay it.
/// </summary>
public sealed class RandomChildTests(ITestOutputHelper output)
{
    private static int Steps => int.TryParse(Environment.GetEnvironmentVariable("LULLHOUR_CHILD_STEPS"), out var steps)
        ? steps
        : 600;

    public enum Start
    {
        /// <summary>Nothing stored yet: the legal notice, the intro videos and onboarding come first.</summary>
        NewFamily,
        ReturningFamily,

        /// <summary>A returning family, whose parent answers the gate now and then, so that settings are played with too.</summary>
        ParentNearby,
    }

    [AppTheory]
    [InlineData(Start.NewFamily, 1)]
    [InlineData(Start.ReturningFamily, 2)]
    [InlineData(Start.ParentNearby, 3)]
    public void A_child_with_the_app_meets_no_fault_dead_end_or_way_out(Start start, int seed)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable("LULLHOUR_CHILD_SEED"), out var chosen))
            seed = chosen;
        using var app = start == Start.NewFamily ? TestApp.FirstLaunch(new() { RandomSeed = seed }) : TestApp.ReturningFamily(
            steps: ["bathtime", "brush_teeth", "pyjamas"], evenings: 3, options: new() { RandomSeed = seed });
        app.DrawsFrames = true;
        var child = new RandomChild(app, seed, parentHelps: start == Start.ParentNearby);

        var watch = Stopwatch.StartNew();
        child.Play(Steps);

        output.WriteLine(
            $"Seed {seed}: {child.Steps} steps and {child.Frames} frames in {watch.Elapsed.TotalSeconds:0} s, "
            + $"{child.GatesSolved} gates solved, at most {child.LongestStill} still steps, over {string.Join(", ", child.Views.Order())}.");
        Assert.Equal(Steps, child.Steps);
    }

    [AppFact]
    public void The_child_is_stopped_at_a_way_out_that_no_gate_guards_but_not_at_one_that_a_solved_gate_opens()
    {
        using var app = TestApp.ReturningFamily();
        var child = new RandomChild(app, seed: 7);
        var gate = new AgeGateBuilder();
        gate.Succeeded += () => Utils.OpenUrl("https://example.org/grown-ups");
        gate.ShowAgeGate();
        app.SolveGate();
        app.Run(1);
        child.Play(steps: 1);

        app.Runtime.Post(() => Utils.OpenUrl("https://example.org/children"));
        var caught = Assert.ThrowsAny<XunitException>(() => child.Play(steps: 3));

        Assert.Contains("seed 7", caught.Message);
        Assert.Contains("https://example.org/children opened without a solved gate, at step 2", caught.Message);
        Assert.Equal(1, child.GatesSolved);
    }
}
