/*
 * Queues the modules when created and takes the next one in a frame only while none is in
 * progress. A module's success, or a failure that need not halt, clears m_CurrentInitializer and
 * lets a later frame go on. Once the queue is empty the game initializer runs, and its success
 * launches the screens. With three modules that succeed at once, the game initializer starts in
 * the fourth frame.
 */
namespace Lullhour.App;

/// <summary>
/// Starts the modules one after another, one a frame, then the game initializer, then the flow of screens.
/// </summary>
internal sealed class AppInitializer : Component
{
    private const string DEBUG_TAG = "Initialization";

    public required ModuleInitializer?[] m_ModuleInitializers;

    private ModuleInitializer? m_CurrentInitializer;
    private Queue<ModuleInitializer?>? m_QueuedInitializers;

    /// <summary>Whether start-up has got as far as the game initializer.</summary>
    public bool IsDone => m_QueuedInitializers is null;

    protected override void OnCreate()
    {
        m_QueuedInitializers = new Queue<ModuleInitializer?>(m_ModuleInitializers);
        foreach (var initializer in m_ModuleInitializers)
            initializer?.Enable();
    }

    protected override void OnFrame()
    {
        if (m_QueuedInitializers is null || m_CurrentInitializer is not null)
            return;

        if (m_QueuedInitializers.Count > 0)
        {
            Process(m_QueuedInitializers);
            return;
        }

        // Cleared first, so IsDone is already true while the game initializer runs and no later
        // frame starts it again.
        m_QueuedInitializers = null;
        InitializeGame();
    }

    private static void InitializeGame()
    {
        try
        {
            if (Resources.Load<GameInitializer>(GameInitializer.PATH) is not { } game)
            {
                Depimsy.LogWarningFormat(
                    DEBUG_TAG, "Missing GameInitializer (\"Resources/{0}\").", GameInitializer.PATH);
                Launch();
                return;
            }

            game.Succeeded -= OnGameInitializerSuccess;
            game.Succeeded += OnGameInitializerSuccess;
            game.Initialize();
        }
        catch (Exception error)
        {
            Depimsy.LogException(DEBUG_TAG, error);
        }
    }

    private static void OnGameInitializerSuccess(ScriptableInitializer initializer) => Launch();

    private static void Launch()
    {
        TelemetryEvents.Launch();
        AppFlow.Launch();
    }

    private void Process(Queue<ModuleInitializer?> queue)
    {
        // Set before Initialize, which may succeed at once; assigned afterwards, it would undo the
        // clearing in OnSucceeded and stall the queue. A null entry just uses up its frame.
        m_CurrentInitializer = queue.Dequeue();
        if (m_CurrentInitializer is not { } initializer)
            return;

        initializer.Failed -= OnFailed;
        initializer.Failed += OnFailed;
        initializer.Succeeded -= OnSucceeded;
        initializer.Succeeded += OnSucceeded;
        initializer.Initialize();
    }

    private void OnSucceeded(ScriptableInitializer initializer) => m_CurrentInitializer = null;

    /// <summary>
    /// With HaltOnFailure the field stays set, so OnFrame keeps returning early and the game
    /// initializer is not reached.
    /// </summary>
    private void OnFailed(ScriptableInitializer initializer)
    {
        if (!initializer.HaltOnFailure)
            m_CurrentInitializer = null;
    }
}
