/*
 * Runs the more-apps button on a developer page with local pictures. Build lays out a status label
 * and an empty corner object and hands both to a Starter component. Once the view is open, Starter
 * writes the badges, mask and ring to the paths the download cache gives for their keys, loads a
 * configuration naming those same keys, and only then starts the download and shows the button.
 * After that the manager's status events overwrite the label until the component is destroyed.
 */
using Lullhour.CrossPromo;
using Lullhour.Flow;
using Orvane;
using SkiaSharp;
using static Lullhour.Screens.Pieces;
using static Lullhour.Screens.Views;
using static Lullhour.Screens.Widgets;
using eStatus = Lullhour.CrossPromo.MoreAppsService.eMoreAppsButtonStatus;

namespace Lullhour.Screens;

/// <summary>
/// The animated more-apps button at its corner, cycling through pictures of the app's own badges. They are put in the
/// button's cache as if downloaded once, so the image host is never asked; without a host there is no button.
/// </summary>
internal sealed class MoreAppsScene : IDeveloperScene
{
    private const string LOCATION = "Developer";

    private static readonly string[] m_Badges = ["owl", "fox", "whale"];

    public SceneObject Build()
    {
        // Measured from the middle of the screen, minus half of each dimension is the bottom left:
        // on a 400 by 800 screen the corner lies at (-200, -400).
        var corner = new SceneObject("Corner")
        {
            Transform = { LocalPosition = new Vector3(-Screen.Width / 2, -Screen.Height / 2, -1) },
        };
        var sky = CanvasOf(
                Scenery.Backdrop(),
                Column(
                        Heading(Plain("The more-apps button")),
                        Caption(Plain("It slides in at the bottom left, shows a picture after another, and goes.")),
                        Caption(Plain("")).Keep(out Label status))
                    .Fill(Theme.Margin))
            .With(new PimsyUICanvasSetup { m_CameraToAttachTo = eCameraTypes.MAIN });
        corner.Layer = Layers.Interface;
        return new SceneObject(nameof(MoreAppsScene))
            .WithChildren(sky, corner)
            .With(new Starter(corner.Transform, status));
    }

    private sealed class Starter(Transform corner, Label status) : Component
    {
        // The button belongs to the view that is current when it is asked for, so it waits for this one.
        protected override void OnStart() => StartCoroutine(Begin());

        private System.Collections.IEnumerator Begin()
        {
            yield return Wait.Until(() => FlowManager.Instance.CurrentView is { State: View.eStateId.OPENED });
            var manager = MoreAppsManager.Instance;
            // A configuration has to exist, and an expanded key has to fall in the image folder.
            // Otherwise the label says what to set, and the coroutine ends before anything is
            // written or subscribed.
            if (manager.Configuration is not { } configuration
                || !MoreAppsConfiguration.IsInImageFolder(MoreAppsConfiguration.ExpandToUri("developer")))
            {
                status.Text = "No button: set MoreApps:ImageHostUrl (nothing will be asked of it).";
                yield break;
            }

            var apps = m_Badges.Select(badge => $"developer_{badge}").ToArray();
            foreach (var (key, badge) in apps.Zip(m_Badges))
                Store(key, File.ReadAllBytes(Path.Combine(Resources.Root, "Sprites", "Badges", $"{badge}_filled.png")));
            Store("developer_mask", File.ReadAllBytes(Path.Combine(Resources.Root, "Sprites", "Circle.png")));
            Store("developer_outline", Ring());

            manager.OnMoreAppsStatusChanged += Report;
            // With three dollar signs only triple braces interpolate, so the single and double
            // braces of the JSON stay literal. The join supplies the quotes between the keys;
            // those around the hole open the first and close the last.
            configuration.LoadFromJsonString($$$"""
                {
                  "ContentUrl": {"EN": "bundled://pages/more-apps.en.html", "FR": "bundled://pages/more-apps.fr.html"},
                  "Locations": {"{{{LOCATION}}}": {"Apps": ["{{{string.Join("\", \"", apps)}}}"], "Mask": "developer_mask",
                    "Outline": "developer_outline", "ShowTime": 12, "HideTime": 4, "Delay": 1, "TappedTimeout": 2,
                    "AppCycleTimeInSecs": 2, "CycleStartDelayInSecs": 2, "DownloadFormat": "ONCE"}}
                }
                """);
            manager.InitiateDownload(configuration);
            manager.ShowMoreAppsButton(LOCATION, null, corner);
        }

        protected override void OnDestroy()
        {
            // Instance is left alone once the manager is gone. If Begin stopped early there is no
            // subscription, and removing a missing one does nothing.
            if (!MoreAppsManager.IsInstanceNull)
                MoreAppsManager.Instance.OnMoreAppsStatusChanged -= Report;
        }

        /// <summary>
        /// Writes a picture to the cache path of its key, or nothing if the request has no local
        /// path. The format is ONCE here and in the JSON, and the two should change together.
        /// </summary>
        private static void Store(string key, byte[] picture)
        {
            var file = new CachedDownloadRequest.UriInfo(
                MoreAppsConfiguration.ExpandToUri(key), CachedDownloadRequest.eDownloadFormat.ONCE);
            if (new CachedDownloadRequest(file).LocalPath is not { } path)
                return;

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture);
        }

        /// <summary>A gold ring on nothing, to lay round the picture.</summary>
        private static byte[] Ring()
        {
            using var bitmap = new SKBitmap(128, 128, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(bitmap))
            {
                using var pen = new SKPaint
                {
                    Color = Theme.Gold.ToSkia(),
                    IsStroke = true,
                    StrokeWidth = 8,
                    IsAntialias = true,
                };
                // A stroke 8 wide on a radius of 59 covers 55 to 63, which leaves one pixel before
                // the bitmap's edge at 64.
                canvas.DrawCircle(64, 64, 59, pen);
            }

            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }

        private void Report(eStatus current) => status.Text = $"{current}";
    }
}
