/*
 * Wires the app together in two steps. Register hands the stage and the resource store a factory
 * for each scene, setting and asset; Start then runs the launch hooks and loads the boot scene by
 * name, so Register has to come first. The boot scene holds one AppInitializer with the list of
 * modules, whose dependencies refer to one another by instance. ModuleSettings supplies settings
 * for two of those modules through the framework settings resource.
 */
using Lullhour.Ads;
using Lullhour.App;
using Lullhour.Audio;
using Lullhour.CrossPromo;
using Lullhour.Flow;
using Lullhour.Localization;
using Lullhour.Native;
using Lullhour.Settings;
using Lullhour.Telemetry;
using Lullhour.Ui;
using Pimsy.ProjectTemplate.Initialization;
using PimsyStudios.AgeGates.Initialization;
using PimsyStudios.PimsyUI.Initialization;

namespace Lullhour.Screens;

/// <summary>What the app is made of: its modules in the order in which they start, its scenes and its assets.</summary>
internal static class Boot
{
    /// <summary>
    /// Used both to register and to load the boot scene, and also as the name of its root object.
    /// </summary>
    private const string SCENE_NAME = "Initialization";

    /// <summary>Tells the engine how everything is built; nothing is built yet.</summary>
    public static void Register()
    {
        Theme.InstallFonts();
        Stage.Register(SCENE_NAME, BootScene);
        // The settings are built inside the factory, so the host settings and curtains they refer
        // to are read when the resource is made and not during registration.
        Resources.Register(FrameworkSettings.PATH, () => new FrameworkSettings { Settings = ModuleSettings() });
        Resources.Register(GameInitializer.PATH, () => new PimsyLullhourInitializer());
        Cameras.Register();
        Shaders.Register();
        Styles.Register();
        AdScreens.Register();
        Gates.Register();
        SettingsScreen.Register();
        MoreAppsScreens.Register();
        PermissionScreens.Register();

        Stage.Register(SplashScreen.NAME, SplashScreen.Build);
        Stage.Register(SplashScreen.ROUTER_NAME, SplashScreen.BuildRouter);
        Stage.Register(HomeScreen.NAME, HomeScreen.Build);
        Stage.Register(DialogScreen.NAME, DialogScreen.Build);
        Stage.Register(MessageBoxScreen.NAME, MessageBoxScreen.Build);
        Stage.Register(MainMenuScreen.NAME, MainMenuScreen.Build);
        Stage.Register(PlayerScreen.NAME, PlayerScreen.Build);
        // One builder serves all libraries. The loop variable is new in each pass, so each factory
        // keeps its own category although it runs long after the loop has ended.
        foreach (var category in Category.Libraries)
            Stage.Register(category.Name, () => LibraryScreen.Build(category));
        Stage.Register(OnboardingScreen.NAME, OnboardingScreen.Build);
        Stage.Register(EditorScreen.NAME, EditorScreen.Build);
        Stage.Register(SplashScreen.LEGAL_NAME, SplashScreen.BuildLegal);
        Stage.Register(LegalPromptScreen.NAME, LegalPromptScreen.Build);
        VideoScreens.Register();
    }

    /// <summary>Runs the load hooks and opens the boot scene, unless that is switched off for another first scene.</summary>
    public static void Start()
    {
        UpdateRunner.CreateInstance();
        PUIInitializer.OnApplicationLaunch();
        AgeGateInitializer.OnApplicationLaunch();
        SettingsInitializer.OnApplicationLaunch();
        // A scene that is already loaded at this point takes the place of the boot scene, which is
        // then not loaded here. The last call below runs in both cases.
        if (Stage.LoadedScenes.Count == 0)
            Stage.Load(SCENE_NAME);
        InitializationSceneLoader.InitializeOnLoad();
    }

    /// <summary>Nothing may depend on analytics or advertising, which count as started only once a server has answered.</summary>
    private static SceneObject BootScene()
    {
        // The modules that others depend on are held in locals because a dependency is a reference
        // to the very instance in the list. Writing a second new SaveManagerInitializer() as a
        // dependency would name a module that the list does not contain.
        var saves = new SaveManagerInitializer();
        var dataServer = new DataServerClientInitializer { m_Dependencies = [saves] };
        var audio = new AudioManagerInitializer();
        var telemetry = new PimsyTelemetryWrapperInitializer();
        // A module names its direct dependencies, and chains follow from them: configuration names
        // the data server, which names the saves. A new module that reads saved values or server
        // documents should name those modules itself and not rely on its place in the list.
        return new SceneObject(SCENE_NAME).With(new AppInitializer
        {
            m_ModuleInitializers =
            [
                new CultureInitializer(),
                saves,
                dataServer,
                new ConfigurationInitializer { m_Dependencies = [dataServer] },
                new LocalizationInitializer { m_Dependencies = [saves] },
                audio,
                new VoiceOverInitializer { m_Dependencies = [saves, audio] },
                new CameraManagerInitializer(),
                new FlowManagerInitializer(),
                telemetry,
                new AmplitudeInitializer { m_Dependencies = [telemetry] },
                new AdvertisementHelperInitializer { m_Dependencies = [saves, dataServer] },
                new ChartboostInitializer { m_Dependencies = [saves, dataServer] },
                new MoreAppsInitializer { m_Dependencies = [saves, dataServer] },
                new NativeUtilitiesInitializer { m_Dependencies = [telemetry] },
                new LegalRequirementsInitializer { m_Dependencies = [dataServer] },
                new RateThisAppInitializer { m_Dependencies = [saves, dataServer] },
            ],
        });
    }

    /// <summary>The settings of the modules whose defaults do not serve.</summary>
    private static ModuleSettings[] ModuleSettings() =>
    [
        new DataServerClientSettings { AppName = new(HostSettings["DataServer:ProductName"]) },
        new FlowManagerSettings { Overlay = Curtains.Shade, LoadingScreen = Curtains.Loading },
    ];
}
