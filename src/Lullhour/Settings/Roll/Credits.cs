/*
 * Reads text and picture entries from an XML resource once, then shows them through a ring of
 * slots. StartCredits lays out the first lines; the Scroll coroutine moves them up, destroys the
 * top line once it passes the limit and gives its slot to the next entry. A touch stops that
 * coroutine and moves the lines directly, OnFrame runs the glide after a release, and Scroll then
 * starts afresh. When the last line has gone, Scroll calls the callback and stops or begins again.
 * OnCreate must run before StartCredits, since it sets the path and the limits.
 */
using System.Collections;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Lullhour.Native;
using Lullhour.Touch;

namespace Lullhour.Settings.Roll;

/// <summary>
/// Rolls the credits up the screen like a film's, with only so many lines alive at once. A finger can hold and
/// drag the roll; a quick release lets it glide to a stop, and then it rolls on.
/// </summary>
internal sealed class Credits : Component, ITouchable
{
    private const float MAX_DRAG_SPEED = 300;
    private const float MIN_AUTO_MOVE_SPEED = 50;
    private const float DRAG_THRESHOLD = 10;
    /// <summary>
    /// Speed lost per second of gliding: from the top drag speed of 300, a glide lasts 300 / 400 =
    /// 0.75 seconds.
    /// </summary>
    private const float DECELERATION = 400;
    private const string FOLDER = "XML/Credits/EN/";
    private const string SECTION = "section";
    private const string TEXT = "text";
    private const string TYPE = "type";

    public string m_FileName = "";
    public Template? m_TextLineTemplate;
    public Transform? m_TopLimit;
    public Transform? m_BottomLimit;
    public Transform? m_TopClipLimit;
    public Transform? m_BottomClipLimit;
    public float m_ScrollSpeed = 50;
    public float m_SectionTitleSize = 10;
    public float m_HeadingSize = 10;
    public float m_NameSize = 10;
    public float m_CopyrightSize = 10;
    public Color m_TextColor = Color.White;
    /// <summary>
    /// When this is off, Scroll is not started: the lines begin at the top limit, only a finger
    /// moves them, no later entry replaces them and the callback is not called.
    /// </summary>
    public bool m_AutoScroll;
    public bool m_Looping;
    public Shader? m_ClippingTextShader;
    public Shader? m_ClippingImageShader;
    public Template[] m_ImageTemplates = [];
    public TouchHandler.Priority m_TouchPriority = TouchHandler.Priority.Interface6;
    /// <summary>
    /// The most lines alive at once. Layout lowers it to the number of entries when there are
    /// fewer.
    /// </summary>
    public int m_NumberOfLines = 100;

    private List<CreditsInfo> m_Entries = [];
    private string m_FilePath = "";
    private bool m_IsScrolling;
    /// <summary>
    /// A ring: m_TopIndex is the slot that leaves next and m_BottomIndex the one that new lines are
    /// placed below. A slot is null when its entry made no line or its line has gone.
    /// </summary>
    private SceneObject?[] m_Lines = [];
    private float m_BottomClipY;
    private float m_TopClipY;
    private float m_BottomY;
    private float m_TopY;
    private int m_TopIndex;
    private int m_BottomIndex;
    private int m_NextEntryIndex;
    private bool m_HasEnded;
    /// <summary>
    /// Slots that must still pass the top. It holds steady while entries remain to refill them,
    /// then falls to zero; with 5 entries and 3 slots, two recycles refill and three count down.
    /// </summary>
    private int m_LinesLeftToScroll;
    private bool m_IsLoaded;
    private TouchableComponent? m_TouchComponent;
    private Vector2 m_LastTouchPosition;
    private bool m_IsDragging;
    private float m_DragSpeed;
    private double m_LastTouchTime;
    private bool m_IsAutoMoving;
    private OnCreditsOver? m_OnCreditsOver;

    public delegate void OnCreditsOver();

    public enum TextType
    {
        SectionTitle = 0,
        Heading = 1,
        Name = 2,
        Copyright = 3,
        Image = 4,
    }

    public IReadOnlyList<CreditsInfo> Entries => m_Entries;

    /// <summary>The lines alive at this moment, from the top slot on.</summary>
    public IEnumerable<SceneObject> Lines => m_Lines.OfType<SceneObject>();

    public bool HasEnded => m_HasEnded;

    public bool IsRunning4xResolution => HardwareManager.Instance.IsRunning4xResolution;

    /// <summary>
    /// The slots are refilled without destroying what they hold, so call FlushCredits first if
    /// lines are still alive.
    /// </summary>
    public void StartCredits(OnCreditsOver? callback)
    {
        if (!m_IsLoaded)
            LoadCredits();
        m_HasEnded = false;
        m_IsScrolling = true;
        m_OnCreditsOver = callback;
        LayOutFirstLines();
    }

    /// <summary>
    /// The indices and counters keep their old values here; the next StartCredits sets them again.
    /// </summary>
    public void FlushCredits()
    {
        StopAllCoroutines();
        for (var slot = 0; slot < m_Lines.Length; slot++)
        {
            if (m_Lines[slot] is { } line)
            {
                line.SetActive(false);
                line.Destroy();
            }

            m_Lines[slot] = null;
        }
    }

    public void ConsoleLog()
    {
        var rule = new string('-', 47);
        foreach (var entry in m_Entries)
            Log.Info($"{rule}\n|----- Type: {entry.Type}\n|------- Text : {entry.Text}\n{rule}");
    }

    public bool OnTouchBegan(TouchEvent touch)
    {
        // The roll must stop first, or it would go on moving the lines under the finger.
        StopAllCoroutines();
        (m_IsScrolling, m_IsDragging, m_IsAutoMoving, m_DragSpeed) = (false, false, false, 0);
        m_LastTouchPosition = touch.position;
        return true;
    }

    public void OnTouchMoved(TouchEvent touch)
    {
        var movement = touch.position.Y - m_LastTouchPosition.Y;
        // The halving comes before the threshold test, so at this resolution a drag needs more
        // than 20 raw units, not 10.
        if (IsRunning4xResolution)
            movement /= 2;

        if (m_IsDragging)
        {
            var elapsed = (float)(Time.Elapsed - m_LastTouchTime);
            // Two events at the same moment would divide by zero, so the former speed is kept. A
            // move of 6 in 0.01 seconds gives 600, which is cut to 300.
            m_DragSpeed = elapsed > 0 ? Math.Clamp(movement / elapsed, -MAX_DRAG_SPEED, MAX_DRAG_SPEED) : m_DragSpeed;
            (m_LastTouchPosition, m_LastTouchTime) = (touch.position, Time.Elapsed);
            Move(movement);
        }
        else if (MathF.Abs(movement) > DRAG_THRESHOLD)
        {
            (m_IsDragging, m_LastTouchPosition, m_LastTouchTime, m_DragSpeed) = (true, touch.position, Time.Elapsed, 0);
        }
    }

    public void OnTouchEnded(TouchEvent touch)
    {
        // A touch that never became a drag still has speed 0, so it takes the second branch and
        // the roll resumes.
        if (MathF.Abs(m_DragSpeed) > MIN_AUTO_MOVE_SPEED)
            m_IsAutoMoving = true;
        else if (m_AutoScroll)
            StartCoroutine(Scroll());
        m_IsDragging = false;
    }

    protected override void OnCreate()
    {
        // The limits are read once, so moving these transforms later changes neither recycling nor
        // clipping.
        if (m_BottomLimit is not null)
            (m_BottomY, m_BottomClipY) = (m_BottomLimit.Position.Y, m_BottomClipLimit?.Position.Y ?? m_BottomY);
        if (m_TopLimit is not null)
            (m_TopY, m_TopClipY) = (m_TopLimit.Position.Y, m_TopClipLimit?.Position.Y ?? m_TopY);
        m_Lines = new SceneObject?[m_NumberOfLines];
        m_FilePath = FOLDER + m_FileName;
    }

    protected override void OnStart()
    {
        m_TouchComponent = TouchableComponent.Register(this, m_TouchPriority, swallowsTouches: true, multiTouch: false);

        // It takes the finger, but what lies beneath may still hear of it.
        m_TouchComponent.getTouchHandler().m_swallowsTouches = false;
    }

    protected override void OnFrame()
    {
        if (!m_IsAutoMoving)
            return;

        var speed = m_DragSpeed - MathF.Sign(m_DragSpeed) * DECELERATION * Time.Delta;
        // A change of sign means that the slowdown overshot zero, and going on would send the
        // lines backwards. Speed 5 with a 0.02 second frame gives 5 - 8 = -3, so the glide ends
        // here.
        if (speed == 0 || MathF.Sign(speed) != MathF.Sign(m_DragSpeed))
        {
            (m_IsAutoMoving, m_DragSpeed) = (false, 0);
            if (m_AutoScroll)
                StartCoroutine(Scroll());
            return;
        }

        m_DragSpeed = speed;
        Move(Time.Delta * speed);
    }

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        m_Entries = [];
        m_Lines = [];
        m_OnCreditsOver = null;
        m_TouchComponent?.Dispose();
    }

    /// <summary>
    /// The match is case-sensitive, and a missing or unknown type counts as a name.
    /// </summary>
    private static TextType TypeOf(string? type) => type switch
    {
        "sectionTitle" => TextType.SectionTitle,
        "heading" => TextType.Heading,
        "copyright" => TextType.Copyright,
        "image" => TextType.Image,
        _ => TextType.Name,
    };

    /// <summary>
    /// Relies on the collider that Fit sized; a line without one takes up no height.
    /// </summary>
    private static float HeightOf(SceneObject? line) => line?.Get<BoxCollider>()?.Size.Y ?? 0;

    private static void PlaceAt(SceneObject line, float y) =>
        line.Transform.Position = line.Transform.Position with { Y = y };

    private void LoadCredits()
    {
        // Set before reading, so a missing or broken file is not tried again at each start; the
        // roll then has no entries and ends at once.
        m_IsLoaded = true;
        if (Resources.Load<string>(m_FilePath) is not { } text)
            return;

        XElement root;
        try
        {
            root = XElement.Parse(text);
        }
        catch (XmlException error)
        {
            Log.Error($"The credits \"{m_FilePath}\" cannot be read: {error.Message}");
            return;
        }

        // Once there is a section, only texts inside sections are read; the root is searched
        // directly only when there is none.
        var sections = root.GetElementsByTagName(SECTION);
        foreach (var element in sections.Count > 0 ? sections.SelectMany(section => section.GetElementsByTagName(TEXT))
                     : root.GetElementsByTagName(TEXT))
            m_Entries.Add(Read(element));
    }

    private CreditsInfo Read(XElement element)
    {
        var entry = new CreditsInfo();
        var type = TypeOf(element.Attribute(TYPE)?.Value);
        if (type == TextType.Image)
        {
            // A value that is no integer becomes -1, which MakeLine turns down with a warning.
            entry.AddImage(int.TryParse(element.Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var index)
                ? index : -1);
        }
        else
        {
            entry.AddText(element.Value, type);
        }

        return entry;
    }

    private void LayOutFirstLines()
    {
        // The slots never outnumber the entries, so the loop below can index both with i.
        m_NumberOfLines = Math.Min(m_NumberOfLines, m_Entries.Count);
        if (m_Lines.Length != m_NumberOfLines)
            Array.Resize(ref m_Lines, m_NumberOfLines);
        (m_TopIndex, m_BottomIndex) = (0, m_NumberOfLines - 1);
        (m_NextEntryIndex, m_LinesLeftToScroll) = (m_NumberOfLines, m_NumberOfLines);
        // An entry that made no line leaves its slot empty, and the next line takes its place.
        SceneObject? previous = null;
        for (var i = 0; i < m_NumberOfLines; i++)
        {
            var line = m_Lines[i] = MakeLine(m_Entries[i]);
            if (line is null)
                continue;

            // The first line starts at the bottom limit for a rolling display and at the top limit
            // for a still one. Others hang below the previous line, and a heading leaves its own
            // height free as well: after a line at 0 of height 10, a name goes to -10 and a
            // heading of height 12 to -22.
            var y = previous is null ? (m_AutoScroll ? m_BottomY : m_TopY)
                : previous.Transform.Position.Y - HeightOf(previous)
                  - (m_Entries[i].Type == TextType.Heading ? HeightOf(line) : 0);
            PlaceAt(line, y);
            previous = line;
        }

        if (m_AutoScroll)
            StartCoroutine(Scroll());
    }

    /// <summary>A line for an entry, or none for a picture that no template has.</summary>
    private SceneObject? MakeLine(CreditsInfo entry)
    {
        SceneObject line;
        Shader? shader;
        if (entry.Type == TextType.Image)
        {
            if (entry.ImageIndex < 0 || entry.ImageIndex >= m_ImageTemplates.Length)
            {
                Log.Warning($"The credits have no picture {entry.ImageIndex}.");
                return null;
            }

            line = m_ImageTemplates[entry.ImageIndex].Instantiate(Object);
            var collider = Fit(line);
            // The extra fifth enlarges only the collider, not the picture, and so leaves a gap
            // around it in the layout.
            collider.Size = collider.Size with { Y = collider.Size.Y * 1.2f };
            shader = m_ClippingImageShader;
        }
        else if (m_TextLineTemplate is not null)
        {
            line = m_TextLineTemplate.Instantiate(Object);
            var text = line.Require<WorldText>();
            text.CharacterSize = entry.Type switch
            {
                TextType.SectionTitle => m_SectionTitleSize,
                TextType.Heading => m_HeadingSize,
                TextType.Copyright => m_CopyrightSize,
                _ => m_NameSize,
            } / text.FontSize;
            (text.Text, text.Material.Color) = (entry.Text, m_TextColor);
            // Fit measures the rendered bounds, so the size and text must be set before it.
            Fit(line);
            shader = m_ClippingTextShader;
        }
        else
        {
            return null;
        }

        line.Transform.LocalPosition = Vector3.Zero;
        line.Layer = Object.Layer;
        var renderer = line.Get<MaterialRenderer>();
        if (renderer is not null)
        {
            if (shader is not null)
                renderer.Material.Shader = shader;
            renderer.Material.SetFloat(ClipShader.Top, m_TopClipY);
            renderer.Material.SetFloat(ClipShader.Bottom, m_BottomClipY);
        }

        return line;
    }

    /// <summary>A collider round what the line shows, so that the roll knows how tall it is.</summary>
    private static BoxCollider Fit(SceneObject line)
    {
        // Without a renderer the bounds are empty and the line counts as having no height.
        var bounds = line.Get<Renderer>()?.Bounds ?? default;
        var collider = line.GetOrAdd<BoxCollider>();
        (collider.Center, collider.Size) = (bounds.Center - line.Transform.Position, bounds.Size);
        return collider;
    }

    private IEnumerator Scroll()
    {
        // A touch clears this flag, so a resumed roll must set it again, or the first pass would
        // take the branch for the end and call the callback early.
        m_IsScrolling = true;
        while (true)
        {
            if (!m_IsScrolling)
            {
                // This is reached one frame after the end was noted below. The callback is kept in
                // a local so that a looping roll can pass it on, which makes it run once per
                // round.
                var callback = m_OnCreditsOver;
                callback?.Invoke();
                if (m_Looping)
                    StartCredits(callback);
                else
                    m_OnCreditsOver = null;
                yield break;
            }

            // An empty slot has no line to wait for: left there, it would hold the roll up for good.
            if (m_Lines.Length > 0 && m_Lines[m_TopIndex] is var top
                && (top is null || top.Transform.Position.Y > m_TopY))
                RecycleTop(top);

            // Both tests are needed: the entries run out while the last lines are still crossing
            // the screen.
            if (m_NextEntryIndex >= m_Entries.Count && m_LinesLeftToScroll == 0)
                (m_HasEnded, m_IsScrolling) = (true, false);
            if (!m_HasEnded)
                Move(m_ScrollSpeed * Time.Delta);
            yield return null;
        }
    }

    private void RecycleTop(SceneObject? top)
    {
        top?.SetActive(false);
        top?.Destroy();
        m_Lines[m_TopIndex] = null;
        m_LinesLeftToScroll--;
        if (m_NextEntryIndex < m_Entries.Count)
        {
            // With a single slot, the bottom line is the one just removed, so the bottom limit
            // stands in for it.
            var bottomY = m_Lines[m_BottomIndex]?.Transform.Position.Y ?? m_BottomY;
            if (MakeLine(m_Entries[m_NextEntryIndex]) is { } line)
            {
                // With the bottom line at -100 and a new line of height 10, the new one goes to
                // -115.
                PlaceAt(line, bottomY - 1.5f * HeightOf(line));
                m_Lines[m_TopIndex] = line;
                // An entry that made no line does not get here, so the next one is still placed
                // below the last real line.
                m_BottomIndex = m_TopIndex;
            }

            m_NextEntryIndex++;
            m_LinesLeftToScroll++;
        }

        // The step wraps round the ring: with 3 slots, 2 is followed by 0.
        m_TopIndex = (m_TopIndex + 1) % m_Lines.Length;
    }

    /// <summary>Moves every line up by a distance, or down by a negative one.</summary>
    private void Move(float distance)
    {
        // Nothing is recycled here, so a drag or glide reaches only the lines alive, and those
        // already destroyed do not come back.
        foreach (var line in m_Lines.OfType<SceneObject>())
            line.Transform.LocalPosition += new Vector3(0, distance, 0);
    }
}
