/*
 * Keeps the components that receive per-frame hooks and a queue of destructions put off until
 * DestroyDoomed runs. RunStartHooks has to reach a component first, because the frame, clip and
 * late-frame passes skip whatever has not started. The running list shrinks only in DestroyDoomed,
 * so the index loops stay valid while hooks enlist more.
 */
namespace Lullhour.Engine.Scenes;

public sealed partial class SceneManager
{
    private readonly List<Component> m_Running = [];
    private readonly Queue<Action> m_Doomed = [];

    internal void Enlist(Component component)
    {
        if (component.IsListed)
            return;

        component.IsListed = true;
        m_Running.Add(component);
    }

    internal void DestroyLater(SceneObject doomed) => m_Doomed.Enqueue(doomed.DestroyNow);

    internal void DestroyLater(Component doomed) => m_Doomed.Enqueue(() => doomed.Object.Remove(doomed));

    /// <summary>Starts what is new, including whatever those start hooks themselves bring to life.</summary>
    internal void RunStartHooks()
    {
        for (var i = 0; i < m_Running.Count; i++)
        {
            if (m_Running[i] is not { IsActiveAndEnabled: true, HasStarted: false } component)
                continue;

            // Set before the call, so a nested pass cannot start the component twice.
            component.HasStarted = true;
            component.Call(static component => component.OnStart());
        }
    }

    internal void RunFrameHooks() => RunOnStarted(static component => component.OnFrame());

    internal void StepClips() => RunOnStarted(static component => (component as ClipPlayer)?.Step());

    internal void RunLateFrameHooks() => RunOnStarted(static component => component.OnLateFrame());

    /// <summary>Runs a hook on every component of every active object.</summary>
    internal void Broadcast(Action<Component> hook)
    {
        // The copy lets hooks change the tree during the walk.
        foreach (var node in ActiveObjects().ToArray())
            node.Notify(hook);
    }

    internal void DestroyDoomed()
    {
        // Destructions queued by a destroy hook run in this same loop.
        while (m_Doomed.TryDequeue(out var destroy))
            destroy();

        // The predicate also updates IsListed, so a component dropped here can be enlisted again.
        m_Running.RemoveAll(static component => !(component.IsListed = component.NeedsFrames));
    }

    /// <summary>Destroys the scenes, the newest first, and then the persistent objects that they relied on.</summary>
    internal void DestroyEverything()
    {
        while (m_Loaded.Count > 0)
            Unload(m_Loaded[^1]);
        DestroyDoomed();
        DestroyRoots(m_Persistent);
    }

    private static void DestroyRoots(Scene scene)
    {
        // DestroyNow takes each root out of m_Roots, hence the copy.
        foreach (var root in Enumerable.Reverse(scene.m_Roots).ToArray())
            root.DestroyNow();
    }

    private void RunOnStarted(Action<Component> hook)
    {
        for (var i = 0; i < m_Running.Count; i++)
        {
            if (m_Running[i] is { IsActiveAndEnabled: true, HasStarted: true } component)
                component.Call(hook);
        }
    }
}
