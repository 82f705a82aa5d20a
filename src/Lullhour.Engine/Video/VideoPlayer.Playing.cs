/*
 * Plays a video by pairing a position in it with a reading of the clock and showing the pictures
 * that are due by then. Open reads the file and shows the first picture through SeekPictures and
 * ShowDuePictures; when playing is wanted, that first picture starts the clock, and the clock
 * starts the sound. ShowDuePictures keeps one picture read ahead in m_NextPicture, and Present
 * puts the texture where RenderMode says. Seek and ReachEnd must set the anchor before they look
 * for pictures, since the search goes by the current time. Close undoes Open.
 */
namespace Lullhour.Engine.Video;

// Reading the file, keeping the pictures on the clock, and the sound.
public sealed partial class VideoPlayer
{
    /// <summary>Opens what the settings name, unless it is open already; a failure is reported and gives false.</summary>
    private bool Open()
    {
        // A clip is compared with the opened one. For a url nothing is compared, so another url is
        // read only once m_Pictures has been cleared, as Close does.
        var wanted = Source == VideoSource.VideoClip ? Clip : null;
        if (m_Pictures is not null && (Source == VideoSource.Url || wanted == m_Opened))
            return true;

        Close();
        try
        {
            m_Opened = Source == VideoSource.VideoClip
                ? wanted ?? throw new InvalidDataException("There is no video to play.")
                : VideoClip.FromFile(PathOf(Url));
            m_Pictures = new MatroskaBlocks(m_Opened.File, m_Opened.File.PictureTrack!.Number);
            m_Texture = new Texture(m_Opened.Width, m_Opened.Height) { Name = m_Opened.Name };
            m_AnchorTime = Math.Clamp(m_AnchorTime, 0, Length);
            // Set before the first picture is shown, because SeekPictures can raise FrameReady
            // and, when IsPlaying is set, start the clock and the sound.
            IsPrepared = true;
            SeekPictures(m_AnchorTime);
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException
            or ArgumentException or UriFormatException)
        {
            Fail(error.Message);
            return false;
        }
    }

    /// <summary>
    /// A file uri gives its local path, other text with :// is refused, and the rest, such as
    /// clips/intro.mkv, is taken as a path just as written.
    /// </summary>
    private static string PathOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile ? uri.LocalPath
        : url.Contains("://", StringComparison.Ordinal) ? throw new InvalidDataException($"{url} is not a file.")
        : url;

    private void Close()
    {
        // Sound stops first: ForEachSound knows this player's sources by the clips in
        // m_TrackClips, so clearing those earlier would leave the sources playing.
        StopSound();
        m_Pictures?.Dispose();
        (m_Pictures, m_NextPicture, m_Opened, IsPrepared) = (null, null, null, false);
        m_TrackClips.Clear();
    }

    private void StartClock()
    {
        // The anchor keeps its video time but gets a new clock reading, so the time spent on
        // opening is not counted as played. StartSound reads the anchor and has to follow.
        Anchor(m_AnchorTime);
        m_IsClockRunning = true;
        StartSound();
        if (!m_IsResuming)
            Notify(() => Started?.Invoke(this));
    }

    private void Anchor(double time) => (m_AnchorTime, m_AnchorClock) = (time, Now);

    private void Seek(double seconds)
    {
        // The inner Max keeps the upper bound from falling below 0, where Math.Clamp would throw.
        // With nothing open the time is still anchored, and Open starts from there.
        var time = Math.Clamp(seconds, 0, Math.Max(Length, 0));
        Anchor(time);
        if (m_Pictures is not null)
            SeekPictures(time);

        ForEachSound(source => source.Position = (float)time, voice => voice.Position = FrameOf(voice, time));
        Notify(() => SeekCompleted?.Invoke(this));
    }

    private void ReachEnd()
    {
        if (IsLooping)
        {
            // The sound loops by itself, without a seam; the pictures start over on the same clock.
            Anchor(Length > 0 ? (Time - Length) % Length : 0);
            SeekPictures(m_AnchorTime);
        }
        else
        {
            // Pictures that came due since the last call get their turn before the time is pinned
            // to the end.
            ShowDuePictures();
            Anchor(Length);
            (IsPlaying, m_IsClockRunning) = (false, false);
            StopSound();
        }

        // Raised at once and not through Notify, and also when the video stops here instead of
        // looping.
        LoopPointReached?.Invoke(this);
    }

    /// <summary>
    /// Shows the picture of a time. A cluster may begin with sound alone, so the search starts a little earlier.
    /// </summary>
    private void SeekPictures(double time)
    {
        // The search goes back 1 s, or two pictures if those last longer: for 10 s it starts at 9
        // s with pictures of 0.04 s, but at 6 s with pictures of 2 s.
        m_Pictures!.SeekToTicks(ToTicks(time - Math.Max(1, 2 * m_Opened!.File.PictureTrack!.FrameSeconds)));
        m_NextPicture = m_Pictures.Next();
        // A frame of -1 means that none has been shown since the seek, which lets ShowDuePictures
        // take the first one it meets even if its time is still to come.
        m_Frame = -1;
        ShowDuePictures(isSeeking: true);
    }

    /// <summary>Shows the last picture whose time has come, or each in turn when none may be skipped.</summary>
    private void ShowDuePictures(bool isSeeking = false)
    {
        var time = Time;
        byte[]? due = null;
        var tick = m_Opened!.File.TickSeconds;
        // At 0.10 s, with pictures waiting at 0, 0.04, 0.08 and 0.12 s, the one at 0.08 s is shown
        // and two count as dropped. Without SkipOnDrop only the one at 0 is shown and the others
        // wait for later calls. While seeking, pictures are passed over in either case and none
        // counts as dropped.
        while (m_NextPicture is { } next && (next.Ticks * tick <= time || m_Frame < 0 && due is null))
        {
            if (due is not null)
            {
                if (!SkipOnDrop && !isSeeking)
                    break;
                if (!isSeeking)
                    FrameDropped?.Invoke(this);
            }

            // A block holds at least one frame, and its first is taken as the picture. Each is a
            // JPEG of its own, so those passed over never have to reach the texture.
            due = next.Frames[0];
            m_Frame = FrameIndexOf(next);
            m_NextPicture = m_Pictures!.Next();
        }

        if (due is null)
            return;
        if (!m_Texture!.TryReplace(due))
            throw new InvalidDataException($"Picture {m_Frame} of \"{m_Opened!.Name}\" is not a JPEG image.");

        Present();
        if (SendFrameReadyEvents)
            FrameReady?.Invoke(this, m_Frame);
        // The clock waits for the first picture to be on show, so that picture and sound set out
        // together.
        if (IsPlaying && !m_IsClockRunning)
            StartClock();
    }

    private void Present()
    {
        // A mode whose target is not set matches no case and draws nothing.
        switch (RenderMode)
        {
            case VideoRenderMode.CameraFarPlane or VideoRenderMode.CameraNearPlane when TargetCamera is { } camera:
                var isNear = RenderMode == VideoRenderMode.CameraNearPlane;
                // The plane is replaced only when its texture or side differs; its opacity and
                // size are set anew with each picture.
                if (camera.Plane is not { } plane || plane.Texture != m_Texture || plane.IsNear != isNear)
                    camera.Plane = new CameraPlane(m_Texture!, isNear);
                (camera.Plane!.Alpha, camera.Plane.Size) = (TargetCameraAlpha, Fit(camera.ScreenRect.Size));
                break;
            case VideoRenderMode.RenderTexture when TargetTexture is { } target:
                var size = Fit(new Vector2(target.Width, target.Height));
                target.Redraw(new Vector2(target.Width, target.Height), canvas =>
                {
                    canvas.Clear();
                    // The picture is centred: 400 by 225 in a target of 400 by 400 starts at 87.5
                    // from the top. One larger than the target gets a negative start and loses its
                    // edges.
                    var area = SkiaSharp.SKRect.Create(
                        (target.Width - size.X) / 2, (target.Height - size.Y) / 2, size.X, size.Y);
                    // Mirrors the drawing top to bottom about the target's middle line, which
                    // leaves the centred area where it is.
                    canvas.Scale(1, -1, 0, target.Height / 2f);
                    canvas.DrawImage(m_Texture!.Image, area, m_Sampling);
                });
                break;
            case VideoRenderMode.MaterialOverride when TargetMaterialRenderer is MaterialRenderer renderer:
                renderer.Material.SetTexture(TargetMaterialProperty, m_Texture);
                break;
        }

        Screen.Invalidate();
    }

    /// <summary>The size at which the pictures fill a target of this size, as <see cref="AspectRatio"/> says.</summary>
    private Vector2 Fit(Vector2 target)
    {
        var source = new Vector2(m_Texture!.Width, m_Texture.Height);
        // A picture of 1600 by 900 in a target of 800 by 800 has the factors 0.5 and 0.889:
        // FitInside gives 800 by 450, FitOutside about 1422 by 800.
        var (across, down) = (target.X / source.X, target.Y / source.Y);
        return AspectRatio switch
        {
            VideoAspectRatio.FitVertically => source * down,
            VideoAspectRatio.FitHorizontally => source * across,
            VideoAspectRatio.FitInside => source * Math.Min(across, down),
            VideoAspectRatio.FitOutside => source * Math.Max(across, down),
            VideoAspectRatio.Stretch => target,
            _ => source,
        };
    }

    private long FrameIndexOf(MatroskaBlocks.Block block)
    {
        var seconds = block.Ticks * m_Opened!.File.TickSeconds - m_Opened.File.FirstPictureSeconds;
        var frameSeconds = m_Opened.File.PictureTrack!.FrameSeconds;
        // Rounding evens out times that were cut to whole ticks: 0.067 s at 30 pictures a second
        // is 2.01 and counts as 2. A file with a single picture may have no frame time, and its
        // index is 0.
        return frameSeconds > 0 ? (long)Math.Round(seconds / frameSeconds) : 0;
    }

    private long ToTicks(double seconds) =>
        m_Opened is null ? 0 : (long)(Math.Max(0, seconds) / m_Opened.File.TickSeconds);

    private void StartSound()
    {
        // Voices of an earlier start are disposed of first, or they would sound along with the new
        // ones.
        StopSound();
        var time = (float)m_AnchorTime;
        for (ushort track = 0; track < Math.Min(ControlledAudioTrackCount, m_Opened!.AudioTrackCount); track++)
        {
            if (TrackClip(track) is not { } clip)
                continue;

            if (AudioOutputMode == VideoAudioOutputMode.AudioSource && GetTargetAudioSource(track) is { } source)
            {
                (source.Clip, source.Loops, source.Pitch) = (clip, IsLooping, PlaybackSpeed);
                source.Position = time;
                source.Play();
            }
            else if (AudioOutputMode == VideoAudioOutputMode.Direct && m_DirectVolumes.TryGetValue(track, out var volume)
                && Mixer.Open(clip) is { } voice)
            {
                (voice.Volume, voice.Loops, voice.Pitch) = (volume, IsLooping, PlaybackSpeed);
                voice.Position = FrameOf(voice, time);
                m_DirectVoices.Add(voice);
                voice.Play();
            }
        }
    }

    private void StopSound()
    {
        // Sources belong to others and are only stopped, while the direct voices were opened here
        // and are disposed of.
        ForEachSound(source => source.Stop(), null);
        m_DirectVoices.ForEach(voice => voice.Dispose());
        m_DirectVoices.Clear();
    }

    private void ForEachSound(Action<AudioSource>? onSource, Action<Voice>? onVoice)
    {
        if (onSource is not null)
        {
            foreach (var source in m_TargetSources.Values)
            {
                // A source that has since been destroyed or given a clip from elsewhere is left
                // alone.
                if (source is { IsDestroyed: false, Clip: { } clip } && m_TrackClips.ContainsValue(clip))
                    onSource(source);
            }
        }

        if (onVoice is not null)
            m_DirectVoices.ForEach(onVoice);
    }

    private AudioClip? TrackClip(ushort track)
    {
        // The clip is kept until Close, so each start uses the same object and ForEachSound can
        // recognise it. A track that does not exist gives null.
        if (!m_TrackClips.TryGetValue(track, out var clip) && m_Opened?.OpenAudioTrack(track) is { } opened)
            m_TrackClips[track] = clip = opened;
        return clip;
    }

    private ushort TrackOf(Voice voice) =>
        m_TrackClips.FirstOrDefault(entry => voice.Name == entry.Value.Name).Key;

    /// <summary>
    /// Voices count in sample frames of their own rate: 1.5 s at 48000 Hz is frame 72000.
    /// </summary>
    private static long FrameOf(Voice voice, double seconds) => (long)(seconds * voice.SampleRate);

    private void Fail(string message)
    {
        // If opening failed before m_Opened was set, the name comes from the clip that was asked
        // for, or else from the url.
        var name = m_Opened?.Name ?? Clip?.Name ?? Url;
        Log.Error($"The video \"{name}\" cannot be played. {message}");
        Stop();
        Notify(() => ErrorReceived?.Invoke(this, message));
    }

    /// <summary>Tells listeners in the next frame, so that none is called back inside the call that caused it.</summary>
    private void Notify(Action notification) => Runtime.Current.Post(() =>
    {
        // Checked when the notification runs, since the player may have been destroyed after it
        // was posted.
        if (!IsDestroyed)
            notification();
    });
}
