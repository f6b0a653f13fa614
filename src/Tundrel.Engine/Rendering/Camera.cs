using System.Numerics;

namespace Tundrel.Engine;

/// <summary>
/// A perspective camera looking along its object's forward (+Z). Screen points are in pixels of
/// <see cref="Runtime.ScreenSize"/>, origin top left, with z the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>A camera whose object carries this tag is preferred as <see cref="Main"/>.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500f;

    /// <summary>The sky: what the frame is cleared to.</summary>
    public Color BackgroundColor { get; set; } = Lighting.DefaultSkyColor;

    /// <summary>The first active camera tagged <see cref="MainCameraTag"/>, else the first active camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderRegistry.Cameras;
            foreach (var c in cameras)
            {
                if (c.SceneObject.CompareTag(MainCameraTag))
                {
                    return c;
                }
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public float Aspect
    {
        get
        {
            var size = ScreenSize;
            return size.Y > 0f ? size.X / size.Y : 1f;
        }
    }

    /// <summary>World to camera space (camera at the origin looking along +Z); scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    private Vector2 ScreenSize => SceneObject.Runtime.ScreenSize;

    private float TanHalfFov => MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);

    /// <summary>
    /// Camera space to clip space for row vectors (System.Numerics order): x right, y up, w the
    /// distance in front, z mapped to -1 at <see cref="Near"/> and +1 at <see cref="Far"/>.
    /// </summary>
    public Matrix4x4 GetProjectionMatrix(float aspect)
    {
        var f = 1f / TanHalfFov;
        var depth = Far - Near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (Far + Near) / depth, 1f,
            0f, 0f, -2f * Far * Near / depth, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var size = ScreenSize;
        var scale = 1f / (TanHalfFov * view.Z);
        var ndcX = view.X * scale / Aspect;
        var ndcY = view.Y * scale;
        return new Vector3((ndcX * 0.5f + 0.5f) * size.X, (0.5f - ndcY * 0.5f) * size.Y, view.Z);
    }

    /// <summary>The world point under a screen point, at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var view = ViewDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a screen point, for picking with the physics world.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var view = ViewDirection(screen);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(view * Near, rotation);
        return new Ray(origin, Vector3.Transform(view, rotation));
    }

    /// <summary>Whether any part of a sphere of <paramref name="radius"/> around a world point lies in view.</summary>
    public bool Sees(Vector3 world, float radius)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        if (v.Z + radius < Near || v.Z - radius > Far)
        {
            return false;
        }

        // Distances to the four side planes, each through the eye and tilted out by half the field of view.
        var tanY = TanHalfFov;
        var tanX = tanY * Aspect;
        var outX = (MathF.Abs(v.X) - v.Z * tanX) / MathF.Sqrt(1f + tanX * tanX);
        var outY = (MathF.Abs(v.Y) - v.Z * tanY) / MathF.Sqrt(1f + tanY * tanY);
        return outX <= radius && outY <= radius;
    }

    protected internal override void OnEnable() => RenderRegistry.Cameras.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Cameras.Remove(this);

    // Camera-space direction through a screen point, scaled so that its z is 1.
    private Vector3 ViewDirection(Vector2 screen)
    {
        var size = ScreenSize;
        var ndcX = screen.X / size.X * 2f - 1f;
        var ndcY = 1f - screen.Y / size.Y * 2f;
        var t = TanHalfFov;
        return new Vector3(ndcX * t * Aspect, ndcY * t, 1f);
    }
}
