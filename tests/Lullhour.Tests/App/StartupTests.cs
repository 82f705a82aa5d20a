/*
 * Boots the app with its own modules, then drives AppInitializer frame by frame with small fake
 * modules whose success the test controls. Start puts an initializer with the given modules on the
 * stage, app.Step advances the frames, and the flags of each Module show how far the boot has
 * come.
 */
using System.Globalization;
using Lullhour.App;

namespace Lullhour.Tests.App;

public sealed class StartupTests
{
    [AppFact]
    public void With_no_server_the_app_boots_asks_nothing_and_complains_of_nothing()
    {
        using var app = TestApp.Launch();
        app.Run(15);

        Assert.True(Stage.FindAll<AppInitializer>().Single().IsDone);
        Assert.Empty(app.Requested);
        Assert.DoesNotContain(app.Logged, line => line.Level != LogLevel.Info);
    }

    [AppFact]
    public void Modules_start_one_a_frame_and_a_slow_one_holds_the_rest()
    {
        using var app = TestApp.Bare();
        var (first, slow, last) = (new Module(), new Module { IsSlow = true }, new Module());
        // The null stands for an empty slot, which the boot must pass over.
        var boot = Start(first, null, slow, last);

        app.Step();
        Assert.Equal((true, false), (first.HasStarted, slow.HasStarted));
        app.Step(10);
        Assert.Equal((true, false), (slow.HasStarted, last.HasStarted));

        slow.Finish();
        app.Step();
        // The last module is ready in this frame, but the boot as a whole is not yet reported as
        // done.
        Assert.Equal((true, false), (last.IsInitialized, boot.IsDone));
    }

    [AppFact]
    public void A_failure_takes_its_dependants_with_it_and_stops_everything_only_when_it_is_to_halt()
    {
        using var app = TestApp.Bare();
        var disabled = new Module { IsSwitchedOff = true };
        var (independent, never) = (new Module(), new Module());
        // The disabled module fails without stopping the boot, so independent still starts. The
        // third depends on it and has HaltOnFailure, so never is not reached. The null dependency
        // is ignored.
        var boot =
            Start(disabled, independent, new Module { m_Dependencies = [disabled, null], HaltOnFailure = true }, never);

        app.Step(10);

        Assert.Equal((true, false, false), (independent.IsInitialized, never.HasStarted, boot.IsDone));
        app.ExpectException("Module: Module is disabled.");
        app.ExpectException("Module: Uninitialized dependencies (Module).");
    }

    [AppFact]
    public void The_culture_is_set_whatever_the_first_module_settings_say()
    {
        using var app = TestApp.Bare();
        FrameworkSettings.Instance!.Settings![0]!.IsEnabled = false;
        // Starts from another culture, so that en-US can only come from the initializer.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");

        Start(new CultureInitializer());
        app.Step();

        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
    }

    private static AppInitializer Start(params ModuleInitializer?[] modules) =>
        Stage.Add(new SceneObject("Boot")).Add(new AppInitializer { m_ModuleInitializers = modules });

    private sealed class Module : ModuleInitializer
    {
        public bool IsSlow { get; init; }

        public bool IsSwitchedOff { get; init; }

        public bool HasStarted { get; private set; }

        public override bool IsEnabled => !IsSwitchedOff;

        public void Finish() => OnSuccess();

        /// <summary>
        /// A slow module records its start but reports no success until the test calls Finish.
        /// </summary>
        protected override void InitializeModule()
        {
            HasStarted = true;
            if (!IsSlow)
                Finish();
        }

        protected override bool IsModuleInitialized() => true;
    }
}
