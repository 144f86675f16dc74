using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>Puts the AI characters of the yard's stations at their posts, and a fresh one when one is knocked out.</summary>
public static class YardCrew
{
    /// <summary>The name of the messages that a character says aloud.</summary>
    public const string Speech = "Speech";

    private const float SecondsToSpeak = 2.5f;
    private const float SecondsToReplace = 7;

    /// <summary>An action that shows a line over the character's head as its state is entered.</summary>
    public static vStateAction Say(string line) => new vAISendMessage { listenerName = Speech, message = line };

    /// <summary>The character faces south, towards the visitor, unless turned, and counts this place as its start.</summary>
    public static void Post(
        Plot plot,
        string name,
        float x,
        float z,
        Func<SceneObject, vControlAI> build,
        float yaw = 180
    ) =>
        plot
            .Root.Child(name + " post", new(x, 0, z), new(0, yaw, 0))
            .Add(new Relief(new Template(name, root => Equip(build(root)))));

    private static void Equip(vControlAI ai)
    {
        float height = ai.Require<CapsuleCollider>().Height;
        ai.selfStartingPoint = true;
        HealthBar.AddTo(ai.Object, height + 0.4f);

        Vector2 size = new(1400, 120);
        SceneObject canvas = Canvas.CreateInWorld(ai.Object, Vec.Up * (height + 1.3f), size, Speech).Object;
        var bubble = ai.Object.Add(
            new Bubble(canvas.AddHeading("", 90, new Spot(Anchor.Centre, 0, 0, size.X, size.Y), Palette.White))
        );
        (ai.Get<vMessageReceiver>() ?? ai.Object.Add<vMessageReceiver>()).AddListener(
            Speech,
            line => bubble.Show(ai.ragdolled ? "" : line)
        );
        ai.onDead.Add(_ => bubble.Hush());
    }

    private sealed class Bubble(Label label) : Component
    {
        public void Show(string line)
        {
            label.Text = line;
            CancelCalls();
            CallAfter(nameof(Hush), SecondsToSpeak);
        }

        public void Hush() => label.Text = "";
    }

    private sealed class Relief(Template template) : Component
    {
        private vControlAI? holder;

        protected override void Frame()
        {
            if (holder.Exists())
            {
                return;
            }
            holder = template.Spawn(Transform.Position, Transform.Rotation).Require<vControlAI>();
            holder.onDead.Add(static fallen => fallen.Destroy(SecondsToReplace));
        }
    }
}
