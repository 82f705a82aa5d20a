namespace Lullhour.Engine.Timing;

/// <summary>Steps the running tweens once a frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> m_Tweens = [];

    /// <summary>The tweens that have neither ended nor been stopped, paused ones included.</summary>
    public IEnumerable<Tween> All => m_Tweens.Where(tween => !tween.IsDone);

    public Tween Play(SceneObject owner, Tween tween)
    {
        tween.Owner = owner;
        m_Tweens.Add(tween);
        return tween;
    }

    /// <summary>Ends every tween of an object where it is.</summary>
    public void Stop(SceneObject owner)
    {
        foreach (var tween in All.Where(tween => tween.Owner == owner))
            tween.Stop();
    }

    internal void Step()
    {
        // One that a completion starts waits for the next frame, so a chain cannot spend this frame's time twice.
        for (int i = 0, count = m_Tweens.Count; i < count; i++)
        {
            try
            {
                m_Tweens[i].Step();
            }
            catch (Exception error)
            {
                m_Tweens[i].Stop();
                Log.Exception(error);
            }
        }

        m_Tweens.RemoveAll(static tween => tween.IsDone);
    }
}
