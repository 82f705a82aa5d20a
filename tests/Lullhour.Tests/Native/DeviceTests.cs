/*
 * Checks when a device counts as internal and that its identifiers last. A marker file in the
 * app's data makes it internal, and so does an office address that answers over a secure
 * connection with the expected key; a loopback server plays the office and records which paths
 * were asked. The last test compares identifiers before and after a restart of the app.
 */
using Lullhour.Native;
using Pimsy.Hardware;

namespace Lullhour.Tests.Native;

public sealed class DeviceTests
{
    [AppFact]
    public void A_marker_file_makes_a_device_internal_and_its_label_show()
    {
        using var app = TestApp.Bare(new() { Settings = { ["Device:Name"] = "Kitchen" } });
        // Without the marker the label's object is hidden. A new label is added after the file is
        // written, since this one was set up before it existed.
        Assert.False(AddLabel().Object.IsActive);

        AtomicFile.Write(app.DataFile("files/.PimsyGameFiles/internaldevice.json"), "{}");

        Assert.True(AddLabel() is { Object.IsActive: true, Text: "This is an internal device" });

        static Label AddLabel()
        {
            var label = new Label();
            Stage.Add(SceneObject.Rect("Internal").With(label, new InternalDeviceText { m_Text = label }));
            return label;
        }
    }

    [AppTheory]
    [InlineData(true, "online", "/gone /marker")]
    [InlineData(false, "online", "")]
    [InlineData(true, "offline", "")]
    public void The_first_office_address_to_answer_with_the_pinned_key_makes_a_device_internal(
        bool isPinned, string network, string asked)
    {
        // "/gone" answers not found, so the search moves on to "/marker", which succeeds; "/spare"
        // must then not be asked.
        using var office = new LoopbackServer(
            request => request.Path == "/gone" ? LoopbackReply.NotFound : new("{}"), secure: true);
        using var app = TestApp.Bare(new()
        {
            Settings =
            {
                ["Device:Name"] = "Kitchen",
                ["Network"] = network,
                ["Office:HostUrls"] = $"{office.Url}gone {office.Url}marker {office.Url}spare",
                ["Office:PublicKey"] = isPinned ? office.Certificate!.GetPublicKeyString() : "30818902",
            },
        });
        var isComplete = false;
        Device.FileRequestComplete += () => isComplete = true;

        Device.UpdateStatus();
        // The second call comes while the first is under way and must add no requests, as the list
        // of paths shows.
        Device.UpdateStatus();
        // Completion is also reported when offline or when the key does not match; otherwise the
        // wait would not end in those cases.
        app.RunUntil(() => isComplete);

        Assert.Equal(asked, string.Join(' ', office.Requests.Select(request => request.Path)));
        Assert.Equal(asked.Length > 0, Device.IsInternal);
    }

    [AppFact]
    public void The_device_and_its_user_keep_their_identifiers_across_a_restart()
    {
        using var app = TestApp.Launch();
        Func<(string Device, string User)> ask =
            static () => (NativeSide.Current.Device.UniqueIdentifier, HardwareManager.Instance.UUID);
        app.Run(1);
        var first = ask();

        app.Restart();
        app.Run(1);

        // Asked inside the restarted app, so the values come from what was stored and not from the
        // first run's objects.
        Assert.Equal(first, app.Inside(ask));
        Assert.Equal(4, Guid.ParseExact(first.User, "D").Version);
    }
}
