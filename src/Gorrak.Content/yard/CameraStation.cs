/*
 * Lays two floors that each switch the camera to a state of their own while he stands on them.
 * Build makes a state for each, and AddFloor registers it with the camera and adds a trigger
 * volume that refers to it by name. The angled floor also has two smaller triggers from AddTurn,
 * which change the fixed angle as he walks along it. The mounted floor names a look point, which
 * its state must hold under the same name.
 */
using Zelk;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Two floors that take the camera over: one holds it at an angle, the other stands it on a mast.</summary>
public static class CameraStation
{
    public const float AngleX = -7f;
    public const float PointX = 7f;

    /// <summary>Beyond this line the fixed angle swings round by <see cref="FarYaw"/>.</summary>
    public const float TurnZ = 6f;
    public const float FarYaw = 90f;
    public const float Pitch = 40f;

    public static readonly Vector3 Lens = new(13, 10, 13);
    public static readonly Station Station = new("Cameras", "Step on a coloured floor", Build);

    private static void Build(Plot plot)
    {
        ZelkThirdPersonCameraState angled = CameraRig.State("FixedAngle");
        (angled.cameraMode, angled.fixedAngle) = (TPCameraMode.FixedAngle, new Vector2(0, Pitch));
        (angled.defaultDistance, angled.height, angled.rotationOffSet) = (18, 1, Vector3.Zero);
        AddFloor(plot, angled, "Fixed angle", AngleX, Palette.Mint);
        plot.Decor.Paint(Palette.Teal).Panel(new(AngleX, 0.07f, TurnZ + 3), new(12, 6), Vec.Up);
        // This trigger spans z = 9 to 11 and the next one -8 to -6. Nothing between them sets the
        // angle, so the camera doesn't flicker when he dawdles midway, and walking back to the
        // near end restores yaw 0.
        AddTurn(plot, TurnZ + 4, FarYaw);
        AddTurn(plot, -7, 0);

        ZelkThirdPersonCameraState mounted = CameraRig.State("FixedPoint");
        (mounted.cameraMode, mounted.height, mounted.fov, mounted.smooth) = (TPCameraMode.FixedPoint, 0, 45, 20);
        // Look points are given in world space, while Lens is measured in the plot, hence the
        // conversion.
        mounted.lookPoints = [new LookPoint { pointName = "Mast", positionPoint = plot.ToWorld(Lens) }];
        // Must equal the look point's pointName above.
        AddFloor(plot, mounted, "Fixed point", PointX, Palette.Coral).customCameraPoint = "Mast";

        // The mast stands 1.2 metres behind the lens on both axes, so the view towards the floors
        // doesn't start inside the post or the dummy camera on top of it.
        Vector3 mast = Lens + new Vector3(1.2f, 0, 1.2f);
        plot.Block(Palette.Steel, mast.WithY(Lens.Y / 2), new(0.4f, Lens.Y, 0.4f));
        plot.Decor.Paint(Palette.White).BevelBox(mast + Vec.Up * 0.5f, new(1, 1, 2), 0.12f, new(25, 225, 0));
    }

    private static ZelkTriggerChangeCameraState AddFloor(
        Plot plot,
        ZelkThirdPersonCameraState state,
        string caption,
        float x,
        Colour colour
    )
    {
        // A camera that has come back through the gate knows the state already.
        if (plot.Camera.CameraStateList!.Named(state.Name) is null)
        {
            plot.Camera.CameraStateList.tpCameraStates.Add(state);
        }

        plot.Mark(colour, x, 1.5f, new(12, 21));
        plot.Caption(caption, x, -10.5f);
        // Half a metre smaller all round than the coloured floor, so he is on the colour before
        // the camera changes. The two volumes end at x = -1.5 and 1.5, which leaves a 3 metre
        // strip that belongs to neither.
        return plot.Volume(caption, new(x, 2, 1.5f), new(11, 4, 20))
            .Add(new ZelkTriggerChangeCameraState { cameraState = state.Name, resetCameraStateOnExitTrigger = true });
    }

    private static void AddTurn(Plot plot, float z, float yaw) =>
        plot.Volume("Camera turn", new(AngleX, 2, z), new(8, 4, 2))
            .Add(new ZelkChangeCameraAngleTrigger { applyX = true, angle = new(yaw, Pitch) });
}
