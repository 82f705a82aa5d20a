/*
 * Walks through permission prompts, the storage gate and expansion files in the launched app,
 * pressing buttons by their visible text. StartGate opens the gate from the "Permissions" scene,
 * and StartGateInside builds one by hand after a restart, with a small "Granted" scene as its
 * target. Answers are kept in permissions.json in the app's data, which is why several tests
 * restart the app or damage that file. Steps between clicks give the next view time to appear.
 */
using System.IO.Compression;
using Lullhour.App;
using Lullhour.Flow;
using Lullhour.Native;

namespace Lullhour.Tests.Native;

/// <summary>The storage gate of a phone build, answered in the window's own prompt.</summary>
public sealed class PermissionGateTests
{
    private const string EXPLANATION = "Lullhour keeps its stories";
    private const string GO_TO_SETTINGS = "Please go to the application settings";

    [AppFact]
    public void Two_refusals_explain_twice_then_send_to_the_settings_and_quit_and_the_next_run_asks_no_more()
    {
        using var app = StartGate();
        // Each round goes from the explanation to the prompt and its refusal. After the second one
        // the text about the settings takes the place of a third explanation.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.Contains(app.VisibleTexts(), text => text.Contains(EXPLANATION, StringComparison.Ordinal));
            app.Click("OK");
            app.Step(2);
            app.Click("Deny");
            app.Step(2);
        }

        Assert.Contains(app.VisibleTexts(), text => text.Contains(GO_TO_SETTINGS, StringComparison.Ordinal));
        // Showing the text must not quit yet; the press on OK does.
        Assert.False(Application.IsQuitRequested);
        app.Click("OK");
        Assert.True(Application.IsQuitRequested);
        // The default passed is true, so false can only come from a saved value.
        Assert.False(SaveManager.Instance.Load(OBBDownloaderView.INITIAL_EXPLANATION_KEY, true));

        app.Restart();
        app.Inside(() => StartGateInside());
        app.Step(3);
        // The gate goes straight to the settings text, without the system prompt.
        Assert.DoesNotContain("Deny", app.VisibleTexts());
        Assert.Contains(app.VisibleTexts(), text => text.Contains(GO_TO_SETTINGS, StringComparison.Ordinal));
    }

    [AppFact]
    public void A_grant_at_the_first_prompt_opens_the_launcher_and_is_remembered()
    {
        using var app = StartGate();
        app.Click("OK");
        app.Step(2);
        app.Click("Allow");
        app.WaitFor("Granted");
        Assert.Contains("WRITE_EXTERNAL_STORAGE", File.ReadAllText(app.DataFile("permissions.json")));

        app.Restart();
        app.Inside(() => StartGateInside());
        // No button is pressed in this run: the stored grant alone has to open the target within a
        // second.
        app.RunUntil(() => Stage.Find("Granted") is not null, seconds: 1);
        Assert.DoesNotContain("OK", app.VisibleTexts());
    }

    [AppFact]
    public void Expansion_files_are_the_builds_own_in_the_folder_and_a_missing_one_fails_to_download()
    {
        using var folder = new TempFolder();
        using var app = TestApp.Launch(new() { Settings = { ["ExpansionFiles:Folder"] = folder.Path } });
        app.Step(3);
        var code = NativeSide.Current.Application.VersionCode;
        List<string> failures = [];
        var downloader = OBBDownloader.Instance;
        downloader.m_DownloadFailed = failures.Add;
        Assert.Null(OBBDownloader.GetMainOBBPath());

        downloader.DownloadOBB();
        app.Step();
        Assert.Equal(["FETCHING_URL"], failures);
        // The downloader's codes arrive as text: "0" means cancelled, and what is not a number
        // becomes "UNKNOWN".
        downloader.DownloadFailed("0");
        downloader.DownloadFailed("soon");
        Assert.Equal(["FETCHING_URL", "CANCELED", "UNKNOWN"], failures);

        // The name carries the build's version code, so a file of another build would not match.
        var main = Path.Combine(folder.Path, $"main.{code}.app.lullhour.obb");
        // Closing a new archive at once writes a valid empty zip, which is enough for the file to
        // be found.
        using (ZipFile.Open(main, ZipArchiveMode.Create))
        {
        }

        var succeeded = 0;
        downloader.m_DownloadSucceeded = () => succeeded++;
        downloader.DownloadOBB();
        // No step is needed before this: with the file in place, success is reported within the
        // call.
        Assert.Equal((main, 1), (OBBDownloader.GetMainOBBPath(), succeeded));
        Assert.Null(OBBDownloader.GetPatchOBBPath(folder.Path));
    }

    [AppFact]
    public void The_guide_frames_the_prompt_across_the_screen_and_once_the_camera_is_granted_closes_at_once()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Permissions" } });
        app.Click("Guide for the camera");
        app.WaitFor("Allow");
        var guide = Stage.FindAll<PermissionsGuide>().Single();
        Assert.Equal((Screen.Width, Screen.Width), (guide.m_TopText.Size.X, guide.m_BottomText.Size.X));
        var popup = Permissions.NativePopupBounds;
        // The prompt's bounds are measured from the middle of the screen, so the space above it is
        // half the height less its upper edge. The top text fills just that.
        Assert.Equal(Screen.Height / 2 - popup.Max.Y, guide.m_TopText.Size.Y, 0.01f);
        Assert.Equal(popup.Size.Y, guide.m_LeftText.Size.Y, 0.01f);

        app.Click("Allow");
        // Waits for the view to leave the stack and for the flow to come to rest, so that the
        // second click is not lost in a transition.
        app.RunUntil(() => !FlowManager.Instance.IsViewOnTheStack("PERMISSIONS_GUIDE") && !FlowManager.Instance.IsBusy);
        Assert.Equal(Permissions.eStatusType.GRANTED, Permissions.GetDeviceStatus(Permissions.eMediaType.CAMERA));

        app.Click("Guide for the camera");
        app.RunUntil(() => !FlowManager.Instance.IsViewOnTheStack("PERMISSIONS_GUIDE") && !FlowManager.Instance.IsBusy);
        Assert.DoesNotContain("Allow", app.VisibleTexts());
    }

    [AppFact]
    public void Damaged_answers_are_set_aside_and_asked_again_and_a_language_without_texts_reads_english()
    {
        using var app = TestApp.Launch(new() { Settings = { ["Locale"] = "ca_ES" } });
        // Written before the first request, which has to cope with it: the content is moved to a
        // ".damaged" file unchanged and the prompt appears as if nothing had been answered.
        File.WriteAllText(app.DataFile("permissions.json"), "{ not json");
        app.Step(3);
        Permissions.RequestPermission(Permissions.eMediaType.MIC, "Nobody", "Nothing");
        app.Step();
        app.WaitFor("Allow Lullhour to record sound?");
        Assert.Equal("{ not json", File.ReadAllText(app.DataFile("permissions.json.damaged")));

        Stage.Persist(new SceneObject("Storage gate").With(new OBBDownloaderView()));
        app.Step();
        Assert.Contains("Not All Required Permissions Are Enabled", app.VisibleTexts());
    }

    private static TestApp StartGate()
    {
        var app = TestApp.Launch(new() { Settings = { ["Scene"] = "Permissions" } });
        app.WaitFor("Storage gate");
        app.Click("Storage gate");
        app.Step(2);
        return app;
    }

    private static void StartGateInside()
    {
        var gate = new OBBDownloaderView { m_TargetedView = "PermissionsGranted" };
        // Registered before the gate goes on the stage, because a gate with a remembered grant
        // opens its target without any press.
        Stage.Register("Scenes/PermissionsGranted", () => new SceneObject("Granted").With(new Label { Text = "Granted" }));
        Stage.Persist(new SceneObject("Storage gate").With(gate));
    }
}
