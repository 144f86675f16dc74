using Zelk;
using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>The camera that follows Gorrak, with the listener and the screen effects that hang on it.</summary>
public static class CameraRig
{
    /// <summary>The states' heights count from here: his chest, which is clear of the ceiling even when he stoops.</summary>
    private const float ChestHeight = 2.2f;

    public static readonly Template Template = new("Camera", Build);

    /// <summary>
    /// The usual view, to start a state from: level with a point well above his head and tilted down, which keeps the
    /// middle of the screen free for aiming.
    /// </summary>
    public static ZelkThirdPersonCameraState State(string name) =>
        new(name)
        {
            forward = -1,
            height = 4.5f,
            rotationOffSet = new(11, 0, 0),
            defaultDistance = 11.5f,
            useZoom = true,
            minDistance = 8,
            maxDistance = 18,
            smoothDamp = 2,
            yMinLimit = -32,
            yMaxLimit = 55,
            cullingHeight = 2.8f,
            cullingMinDist = 1,
        };

    private static void Build(SceneObject rig)
    {
        rig.Tag = Camera.MainTag;
        rig.Add<Camera>();
        rig.Add<SoundListener>();
        rig.Add<CameraShake>();
        rig.Add(new ColourFilter { Enabled = false });
        rig.Add(new GrayscaleFilter { Enabled = false });
        rig.Add(
            new ZelkThirdPersonCamera
            {
                CameraStateList = new() { tpCameraStates = [State("Default"), Strafing(), Crouch()] },
                offSetPlayerPivot = ChestHeight,
                smoothCameraRotation = 20,
                joystickSensitivity = 0.8f,
                clipPlaneMargin = 1,
                checkHeightRadius = 0.3f,

                // Wide enough to hold the near plane's corners out of a wall, a lorry driving past or a swinging bag.
                clearanceRadius = 0.5f,
                clearanceLayer = LayerMask.Of(Layers.Default, Layers.CameraSolid, Layers.Vehicle, Layers.Enemy),
                cullingLayer = LayerMask.Of(Layers.Default, Layers.CameraSolid),
                keepTargetInSight = true,

                // An awning or a stall's roof: he stands through the cloth, and the camera looks over it.
                clothLayer = LayerMask.Of(Layers.CameraSolid),

                // Trees and lamp posts fade while they stand in the view, but the camera never stands inside one;
                // nor inside a man, a soldier or his friend, thrown or not, nor inside Gorrak: his capsule and the
                // parts round the rocks of his mesh.
                spotClearanceLayer = LayerMask.Of(Layers.Prop),
                lensClearanceLayer = LayerMask.Of(Layers.BodyPart, Layers.CompanionAI),
                targetBodyLayer = LayerMask.Of(Layers.Player, Layers.Bulk),

                // His leap lifts him an eighth of a metre in its first step, from standing, into a camera held just
                // over his head under a low slab; the skin of somebody in his fist stands out of their limbs' bodies.
                targetBodySkin = 0.15f,

                // Backed against a wall he would fill the screen with the crown of his head: rise a little and look
                // down over his shoulders instead, his chest low on the screen and the street ahead above it. A high
                // crane reads as a map, not as standing behind him; the tilt grows as the wall comes closer.
                craneBelowDistance = 6,
                craneHeight = 1.2f,
                cranePitch = 45,
                craneChestBelow = 24,

                // Past a post or round the corner of a wall, a small swing keeps him whole on the screen.
                slideRange = 50,
                targetHalfWidth = 1.3f,

                // A machine's cabinet in front of him or the top step behind him leaves his head and shoulders peeping
                // over its edge: the arm tilts up until his knees show, no further than a steep look down at him.
                lookOverPitch = 45,
                lookOverHeight = 1,
            }
        );
    }

    /// <summary>Over his shoulder, so that he doesn't hide what he faces.</summary>
    private static ZelkThirdPersonCameraState Strafing()
    {
        ZelkThirdPersonCameraState state = State("Strafing");
        (state.right, state.height, state.rotationOffSet) = (0.22f, 3.4f, Vector3.Zero);

        // A target at his feet would otherwise draw the camera up until it looked straight down.
        state.yMaxLimit = 22;
        return state;
    }

    /// <summary>Low and level, to follow him under a ceiling.</summary>
    private static ZelkThirdPersonCameraState Crouch()
    {
        ZelkThirdPersonCameraState state = State("Crouch");
        (state.height, state.cullingHeight, state.rotationOffSet) = (0.2f, 0.2f, new Vector3(3, 0, 0));
        (state.right, state.defaultDistance, state.useZoom) = (0.25f, 7, false);
        (state.yMinLimit, state.yMaxLimit) = (-8, 2);
        return state;
    }
}
