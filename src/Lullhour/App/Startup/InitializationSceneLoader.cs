namespace Lullhour.App;

/// <summary>Adds the boot scene when the app was started from another one, such as a developer scene.</summary>
internal static class InitializationSceneLoader
{
    public const int INITIALIZATION_SCENE_BUILD_INDEX = 0;

    public static bool IsEnabled
    {
        get => Preferences.GetInt(PlayerPrefsKeys.IS_ENABLED, 1) == 1;
        set => Preferences.SetInt(PlayerPrefsKeys.IS_ENABLED, value ? 1 : 0);
    }

    public static void InitializeOnLoad()
    {
        if (IsEnabled)
            LoadScene(INITIALIZATION_SCENE_BUILD_INDEX, LoadSceneMode.Additive);
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode)
    {
        if (Stage.ActiveScene.Index != buildIndex)
            Stage.Load(Stage.SceneNames[buildIndex], mode);
    }

    private static class PlayerPrefsKeys
    {
        public const string IS_ENABLED = "Initialization.SceneLoader.IsEnabled";
    }
}
