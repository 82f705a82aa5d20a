/*
 * Simulates and draws short-lived sprites on a canvas. Playing builds up a debt of particles,
 * which the late frame step settles after it has aged those already in the list; drawing only
 * reads that list. Positions are kept in the parent's space, so moving the emitter shifts where
 * new particles start but not those in flight. Disabling drops every particle at once, whereas
 * stopping lets them finish.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lullhour.Engine.Canvas;

/// <summary>
/// Scatters small sprites from its rectangle; each swells, drifts and fades. They stay behind when it moves.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private readonly List<Particle> m_Particles = [];
    private float m_Played;
    /// <summary>
    /// Particles due but not yet made, with the fraction carried between frames. At a Rate of 20
    /// and frames of 0.016 s it grows by 0.32, so the fourth frame reaches 1.28, emits one and
    /// keeps 0.28.
    /// </summary>
    private float m_Owed;

    public ParticleEmitter() => BlocksPointer = false;

    public required Sprite Sprite { get; init; }

    /// <summary>Particles a second, while playing.</summary>
    public float Rate { get; init; }

    /// <summary>Particles that appear at once when playing starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many seconds it plays; for ever by default.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public bool PlaysWhenEnabled { get; init; } = true;

    public (float Min, float Max) Lifetime { get; init; } = (1.5f, 2.5f);

    public (float Min, float Max) Size { get; init; } = (8, 16);

    /// <summary>Units a second, in a direction picked at random.</summary>
    public (float Min, float Max) Speed { get; init; } = (0, 10);

    public Vector2 Gravity { get; init; }

    public bool IsPlaying { get; private set; }

    public int Count => m_Particles.Count;

    /// <summary>
    /// Particles drift out of the rectangle, and the painter skips a graphic whose rectangle,
    /// widened by this, is out of sight.
    /// </summary>
    protected internal override float Overflow => Screen.Height;

    public void Play()
    {
        (IsPlaying, m_Played) = (true, 0);
        m_Owed += Burst;
    }

    /// <summary>Makes no more particles, and lets those there are live out their time.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlaysWhenEnabled)
            Play();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Stop();
        m_Particles.Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (m_Particles.Count > 0)
            Age(Time.Delta);
        if (IsPlaying)
        {
            m_Owed += Rate * Time.Delta;
            m_Played += Time.Delta;
            // Checked after the frame's share is added, so the last frame still emits. An infinite
            // Duration never ends.
            IsPlaying = m_Played < Duration;
        }

        for (; m_Owed >= 1; m_Owed--)
            Emit();
    }

    protected internal override void Draw(SKCanvas canvas, SKRect bounds, Color color)
    {
        var area = RectTransform.Rect;
        foreach (var particle in m_Particles)
        {
            // Rises from 0 to 1 at half the lifetime and back, driving both opacity and size: a
            // Size of 16 is drawn 8 wide at birth and 16 at its peak.
            var bloom = MathF.Sin(MathF.PI * particle.Age / particle.Lifetime);
            var half = particle.Size * (1 + bloom) / 4;
            var place = particle.Position - Transform.LocalPosition.AsVector2();
            // Flips y, which points up in the rectangle's space and down on the canvas.
            var (x, y) = (place.X - area.X, area.Max.Y - place.Y);
            var square = new SKRect(x - half, y - half, x + half, y + half);
            Sprite.Draw(canvas, square, color with { A = color.A * bloom }, Canvases.Painter.CleanPaint());
        }
    }

    private static float Pick((float Min, float Max) range) => Chance.Range(range.Min, range.Max);

    private void Age(float seconds)
    {
        // Particles are structs, so they are changed by reference in the list's own storage; the
        // list must not grow or shrink during the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(m_Particles))
        {
            particle.Age += seconds;
            particle.Velocity += Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        m_Particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        // Also needed when the last particle has just gone, to wipe it from the screen.
        Screen.Invalidate();
    }

    private void Emit()
    {
        var area = RectTransform.Rect;
        var corner = Transform.LocalPosition.AsVector2() + area.Min;
        var place = corner + area.Size * new Vector2(Chance.Value, Chance.Value);
        var (sin, cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        m_Particles.Add(new Particle(place, new Vector2(cos, sin) * Pick(Speed), Pick(Size), Pick(Lifetime), Age: 0));
    }

    /// <summary>One particle, placed in the space of the emitter's parent.</summary>
    private record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Lifetime, float Age);
}
