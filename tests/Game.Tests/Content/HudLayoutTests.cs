/*
 * Compares screen rectangles: each graphic the HUD draws against one box around the player's car.
 * The test saves the window size, control scheme and HUD scale before loading the race, then moves
 * the car through the lanes in two camera views. Drawn picks the graphics that can be seen,
 * ScreenBox projects the car through the camera, and Overlap decides whether they meet. Hits are
 * gathered in a list and reported together, so one run shows the whole extent of a layout problem.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Storage;
using Laneweaver.Engine.UI;
using Laneweaver.Game.Menu;
using Laneweaver.Game.Modes;
using Laneweaver.Game.Presentation;
using Laneweaver.Game.Race;
using Laneweaver.Game.Tests.Harness;

namespace Laneweaver.Game.Tests.Content;

/// <summary>
/// Every read-out and on-screen control of the race HUD, badges showing, against the player's car on screen in each
/// lane of the highway, in the far chase the race starts in and in the near chase, at the common 16:9 and 16:10 sizes
/// and every HUD size.
/// </summary>
public sealed class HudLayoutTests
{
    /// <summary>
    /// Makes one case for each combination of window size, control scheme and HUD scale. Schemes
    /// and scales come from the game's own lists, so a new one is covered without a change here.
    /// </summary>
    public static TheoryData<int, int, ControlTypes, int> Screens()
    {
        var data = new TheoryData<int, int, ControlTypes, int>();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (1920, 1200)])
        {
            foreach (var scheme in Enum.GetValues<ControlTypes>())
            {
                foreach (var hudScale in DesktopSettings.HudScales) data.Add(width, height, scheme, hudScale);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void HudAndControls_NeverCoverThePlayersCar_InAnyLane(int width, int height, ControlTypes scheme, int hudScale)
    {
        using var game = new GameHarness();
        var road = new OpenRoad(game);
        var screen = (HeadlessServices)game.World.Services;
        screen.ScreenWidth = width;
        screen.ScreenHeight = height;
        SavedState.SetInt(SavedKeys.CarControllerState, (int)scheme);
        // Keeps the touch controls on screen in every scheme, so that they are measured along with
        // the read-outs.
        SavedState.SetInt(SavedKeys.OnScreenControls, (int)OnScreenControlsChoice.Always);
        SavedState.SetInt(SavedKeys.HudScale, hudScale);
        game.Load("highway");
        road.Drive(4 * 60);
        var hud = GameObject.FindFirst<UiGamePlay>()!;
        Assert.True(hud.Canvases.GamePlay!.ActiveSelf);
        // The badges are switched on by hand, so that the test sees the HUD at its fullest.
        hud.Gos.HighSpeed!.SetActive(true);
        hud.Gos.OvertakeCombo!.SetActive(true);
        var car = GamePlayController._instance!.playerObj!;
        var camera = GameObject.FindWithTag(Camera.MainTag)!.GetComponent<Camera>()!;
        var covers = new List<string>();

        foreach (var view in (ReadOnlySpan<int>)[carCamera.ChaseMode, CameraViewFollow.NearChaseMode])
        {
            carCamera.cameraMode = view;
            foreach (var lane in GamePlayController._instance.Lanes)
            {
                // Only X changes, which moves the car sideways and leaves it where it is along the
                // road.
                car.Transform.Position = car.Transform.Position with { X = lane };
                // The camera follows the car, so it gets 150 frames to settle behind the new lane
                // before anything is measured.
                road.Drive(150);
                var box = ScreenBox(car, camera);
                foreach (var part in Drawn(hud))
                {
                    if (Overlap(part.RectTransform.ScreenRect, box)) covers.Add($"{part.Name} {part.RectTransform.ScreenRect} over the car at {box} in lane {lane}, view {view}");
                }
            }
        }

        Assert.True(covers.Count == 0, string.Join("\n", covers));
        game.AssertNoExceptions();
    }

    // What the HUD draws while racing: the read-outs and the controls, not the dialogs over the road nor the hint at the start.
    private static IEnumerable<Graphic> Drawn(UiGamePlay hud)
    {
        // A graphic counts only if it is active and neither its own colour nor its canvas group
        // makes it fully transparent.
        var parts = new List<Graphic>();
        hud.GameObject.GetComponentsInChildren(parts);
        var dialogs = hud.Transform.Find("HUDDialogs");
        var tutorial = hud.Gos.TutorialParent!.Transform;
        return parts.Where(part => part.IsActiveAndEnabled && part.Color.A > 0f && part.RectTransform.GroupAlpha > 0f
            && !part.Transform.IsChildOf(dialogs!) && !part.Transform.IsChildOf(tutorial));
    }

    /// <summary>
    /// Projects the eight corners of each active renderer's bounds and keeps the smallest and
    /// largest screen coordinates. Bounds are at least as large as the mesh, so the box errs
    /// towards reporting an overlap.
    /// </summary>
    private static UiRect ScreenBox(GameObject car, Camera camera)
    {
        var renderers = new List<MeshRenderer>();
        car.GetComponentsInChildren(renderers);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var renderer in renderers.Where(r => r.IsActiveAndEnabled))
        {
            var bounds = renderer.WorldBounds;
            // The three bits of i choose minimum or maximum on X, Y and Z; i = 5 takes the maximum
            // X, the minimum Y and the maximum Z.
            for (var i = 0; i < 8; i++)
                corners[i] = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            foreach (var corner in corners)
            {
                var point = camera.WorldToScreenPoint(corner);
                min = Vector2.Min(min, new Vector2(point.X, point.Y));
                max = Vector2.Max(max, new Vector2(point.X, point.Y));
            }
        }
        return UiRect.FromEdges(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: 0 to 10
    /// and 10 to 20 pass.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;
}
