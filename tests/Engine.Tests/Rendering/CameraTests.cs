/*
 * Checks the camera's mapping between world and screen in both directions, and the choice of the
 * main camera. The tests create a world first, because screen size and the set of cameras come
 * from it, and then add cameras through RenderKit.
 */
using System.Numerics;
using Laneweaver.Engine;
using Laneweaver.Engine.Rendering;
using Laneweaver.Engine.Tests.Core;

namespace Laneweaver.Engine.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The field of view is vertical. At 90 degrees and depth 10 the half height is 10 units for
    /// 360 pixels, so 36 pixels per unit: x = 2 gives 640 + 72 = 712, and y = 10 gives 0, the top
    /// row.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 1280, 720, 0, 0, 10, 640, 360)]
    [InlineData(90, 0, 1280, 720, 2, 0, 10, 712, 360)]
    [InlineData(90, 0, 1280, 720, 10, 0, 10, 1000, 360)]
    [InlineData(90, 0, 1280, 720, -10, 0, 10, 280, 360)]
    [InlineData(90, 0, 1280, 720, 0, 10, 10, 640, 0)]
    [InlineData(90, 0, 1280, 720, 0, -5, 10, 640, 540)]
    [InlineData(60, 0, 1280, 720, 0, 5.773503, 10, 640, 0)]
    [InlineData(90, 0, 720, 720, 10, 0, 10, 720, 360)]
    [InlineData(90, 90, 1280, 720, 10, 0, -10, 1000, 360)]
    public void WorldToScreenPoint_FollowsFieldOfViewAspectAndPose(
        float fov, float yaw, int width, int height, float x, float y, float z, float pixelX, float pixelY)
    {
        var world = TestWorld.Create();
        var screen = (HeadlessServices)world.Services;
        screen.ScreenWidth = width;
        screen.ScreenHeight = height;
        var camera = RenderKit.AddCamera(Vector3.Zero, yaw);
        camera.FieldOfView = fov;

        var point = camera.WorldToScreenPoint(new Vector3(x, y, z));

        // The third component is the depth along the view direction, 10 in these rows; with yaw 90
        // that depth comes from world x.
        RenderKit.AssertClose(new Vector3(pixelX, pixelY, 10f), point, 0.05f);
    }

    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(0, 0, false)]
    [InlineData(1280, 720, false)]
    [InlineData(100, 600, false)]
    public void ScreenPointToRay_StartsOnTheNearPlane_AndProjectsBackOntoItsPixel(float pixelX, float pixelY, bool alongForward)
    {
        TestWorld.Create();
        var camera = RenderKit.AddCamera(new Vector3(3, 2, -5), yaw: 30f, pitch: 10f);
        camera.Near = 0.5f;

        var ray = camera.ScreenPointToRay(new Vector2(pixelX, pixelY));

        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Measured along the forward axis, not along the ray, so corner pixels also start at
        // exactly the near distance.
        Assert.Equal(0.5f, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 4);
        var far = camera.WorldToScreenPoint(ray.Origin + ray.Direction * 40f);
        // The depth is blanked because only the pixel has to come back.
        RenderKit.AssertClose(new Vector3(pixelX, pixelY, 0f), far with { Z = 0f }, 0.05f);
        Assert.True(far.Z > 40f * 0.5f);
        if (alongForward) RenderKit.AssertClose(camera.Transform.Forward, ray.Direction, 1e-4f);
    }

    [Fact]
    public void Main_IsTheEnabledTaggedCamera_ElseTheLowestDepthEnabledOne()
    {
        TestWorld.Create();
        var plain = RenderKit.AddCamera(Vector3.Zero, tag: "Untagged");
        var tagged = RenderKit.AddCamera(Vector3.Zero);
        var overlay = RenderKit.AddCamera(Vector3.Zero, tag: "Untagged");
        overlay.Depth = -1;

        // The tag wins although the overlay has a lower depth.
        Assert.Same(tagged, Camera.Main);
        Assert.True(tagged.IsMain);

        tagged.Enabled = false;
        Assert.Same(overlay, Camera.Main);
        Assert.False(tagged.IsMain);

        // Raising the overlay's depth leaves the untagged plain camera as the lowest.
        overlay.Depth = 5;
        Assert.Same(plain, Camera.Main);

        // An inactive object and a disabled component both take a camera out of the choice.
        plain.GameObject.SetActive(false);
        overlay.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
