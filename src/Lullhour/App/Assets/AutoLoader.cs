using System.Collections;

namespace ResourceAssetLoader;

/// <summary>
/// Has the <see cref="Loader"/> on its object fill that object when it starts, and says when it is done.
/// </summary>
internal class AutoLoader : Subject
{
    public const string AUTO_LOAD_COMPLETE_KEY = "AUTO_LOAD_COMPLETE";

    /// <summary>Allows every auto loader that asks for it to load over several frames.</summary>
    public static bool CanAutoLoadAsync = true;

    public string ResourceToLoad = "";
    public int NbToLoad = 1;
    public bool ForcePrefabToParentScaleAndPosition;
    public bool ForceLayerToParentLayer = true;
    public bool ForcePosition = true;
    public bool ForceRotation = true;
    public bool ForceScale = true;
    public bool LoadAsync;

    private bool m_IsLoadingInitiated;
    private bool m_ApplicationIsPaused;

    public event Action<SceneObject?>? ItemLoaded;

    /// <summary>The object that was made last.</summary>
    public SceneObject? GeneratedGameObject { get; private set; }

    public bool DeactivateGeneratedObjectOnLoad { get; set; }

    /// <summary>Loads now, in place of at the start; the listeners hear at once and the observers not at all.</summary>
    public virtual void TriggerAutoLoad()
    {
        if (BeginLoading() is not { } loader)
            return;

        for (var i = 0; i < NbToLoad; i++)
            GeneratedGameObject = LoadWithChosenResets(loader);
        ItemLoaded?.Invoke(GeneratedGameObject);
    }

    /// <summary>Takes an object that has been made, and announces it at the end of the frame.</summary>
    public void DummyMethod(string key, SceneObject? generated)
    {
        GeneratedGameObject = generated;
        StartCoroutine(WaitAFrameAndNotify());
    }

    protected override void OnStart()
    {
        if (m_IsLoadingInitiated || BeginLoading() is not { } loader)
            return;

        var force = ForcePrefabToParentScaleAndPosition;
        for (var i = 0; i < NbToLoad; i++)
        {
            if (CanAutoLoadAsync && LoadAsync)
                StartCoroutine(loader.LoadAndAssignAssetAsChildrenAsync(
                    ResourceToLoad, Transform, DummyMethod, force, false, ForceLayerToParentLayer));
            else if (force && !LoadAsync)
                DummyMethod(ResourceToLoad, LoadWithChosenResets(loader));
            else
                DummyMethod(ResourceToLoad, loader.LoadAndAssignAssetAsChildren(
                    ResourceToLoad, Transform, force, false, ForceLayerToParentLayer));
        }
    }

    protected override void OnPause(bool isPaused) => m_ApplicationIsPaused = isPaused;

    protected override void OnFocus(bool hasFocus) => m_ApplicationIsPaused = !hasFocus;

    private Loader? BeginLoading()
    {
        var loader = Object.Get<Loader>();
        loader?.DeactivateGeneratedObjectOnLoad = DeactivateGeneratedObjectOnLoad;
        m_IsLoadingInitiated |= loader is not null;
        return loader;
    }

    private SceneObject? LoadWithChosenResets(Loader loader) => loader.LoadAndAssignAssetAsChildren2(
        ResourceToLoad, Transform, ForcePosition, ForceRotation, ForceScale, false, ForceLayerToParentLayer);

    private IEnumerator WaitAFrameAndNotify()
    {
        do
            yield return Wait.EndOfFrame;
        while (m_ApplicationIsPaused);

        NotifyObservers(new sNotification(AUTO_LOAD_COMPLETE_KEY, GeneratedGameObject));
        ItemLoaded?.Invoke(GeneratedGameObject);
    }
}
