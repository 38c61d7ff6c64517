using System.Numerics;
using Tessaline.Platform.Automation;
using Tessaline.Platform.Mathematics;
using Tessaline.Platform.Scenes;

namespace Tessaline.Platform.Rendering;

/// <summary>
/// A camera at its node, looking along the node's +z with +y up. Screen points are pixels from the bottom-left
/// corner of the window.
/// </summary>
public sealed class Camera : Component, IDumpState
{
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;
    public float FarClip { get; set; } = 1000f;
    public Colour BackgroundColour { get; set; } = Colour.FromBytes(30, 50, 70);

    /// <summary>The camera the pick ray and the host's drawing use, when several are in the scene.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The screen size in pixels, taken from the engine at each use.</summary>
    public Vector2 ScreenSize => Node.Scene?.Engine?.Screen.Size ?? new Vector2(1280, 720);

    public float Aspect => ScreenSize.Y <= 0 ? 1f : ScreenSize.X / ScreenSize.Y;

    /// <summary>Writes the projection, the background colour and the node's rotation as Euler degrees.</summary>
    public void WriteState(DumpWriter writer)
    {
        writer.Flag("orthographic", Orthographic);
        writer.Number("orthographicSize", OrthographicSize);
        writer.Number("fieldOfView", FieldOfView);
        writer.Colour("backgroundColor", BackgroundColour);
        writer.Rotation("rotation", Node.Rotation);
    }

    /// <summary>The ray from the camera through <paramref name="screenPoint"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var size = ScreenSize;
        float nx = size.X <= 0 ? 0 : screenPoint.X / size.X * 2f - 1f;
        float ny = size.Y <= 0 ? 0 : screenPoint.Y / size.Y * 2f - 1f;
        var rotation = Node.Rotation;
        var right = Angles.Rotate(rotation, Vector3.UnitX);
        var up = Angles.Rotate(rotation, Vector3.UnitY);
        var forward = Angles.Rotate(rotation, Vector3.UnitZ);
        if (Orthographic)
        {
            var origin = Node.Position + right * (nx * OrthographicSize * Aspect) + up * (ny * OrthographicSize) + forward * NearClip;
            return new Ray(origin, forward);
        }
        float tan = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        var direction = forward + right * (nx * tan * Aspect) + up * (ny * tan);
        return new Ray(Node.Position + Vector3.Normalize(direction) * NearClip, direction);
    }

    /// <summary>The screen point of a world point: x and y in pixels from the bottom-left, z the depth along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var local = Angles.Rotate(Quaternion.Inverse(Node.Rotation), world - Node.Position);
        float nx, ny;
        if (Orthographic)
        {
            nx = local.X / (OrthographicSize * Aspect);
            ny = local.Y / OrthographicSize;
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
            float depth = MathF.Max(local.Z, 1e-6f);
            nx = local.X / (depth * tan * Aspect);
            ny = local.Y / (depth * tan);
        }
        return new Vector3((nx + 1f) * 0.5f * size.X, (ny + 1f) * 0.5f * size.Y, local.Z);
    }

    /// <summary>World to clip space (row-vector convention), for hosts that draw with this camera.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var view = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Node.Rotation));
            view = Matrix4x4.CreateTranslation(-Node.Position) * view;
            Matrix4x4 projection;
            if (Orthographic)
            {
                float h = OrthographicSize, w = OrthographicSize * Aspect;
                projection = new Matrix4x4(
                    1f / w, 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (FarClip - NearClip), 0,
                    0, 0, -(FarClip + NearClip) / (FarClip - NearClip), 1);
            }
            else
            {
                float f = 1f / MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
                projection = new Matrix4x4(
                    f / Aspect, 0, 0, 0,
                    0, f, 0, 0,
                    0, 0, (FarClip + NearClip) / (FarClip - NearClip), 1,
                    0, 0, -2f * FarClip * NearClip / (FarClip - NearClip), 0);
            }
            return view * projection;
        }
    }
}
