/*
 * Gives a newly made character its orders once it has had its starting time. Spawn calls Instruct,
 * which stops the character's graph, sends it to a destination, and replaces its detection and
 * damage filters if the rule says so. Releasing the graph and assigning the waypoint area may have
 * to wait, so each runs as a routine on the owner. The index of the last destination is kept in
 * the rule, and so carries over from one character to the next.
 */
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Zelk.ZelkCharacterController.AI;

public partial class ZelkAISpawn
{
    // What a new character is told.
    public partial class vAISpawnProperties
    {
        /// <summary>Holds its graph for <see cref="delayToEnableFSM"/> seconds, so that it gets clear of the spawn point.</summary>
        public bool enableFSMOnSpawn = true;
        public float delayToEnableFSM = 2;

        public List<Transform> spawnDestinations = [];
        public bool randomDestination;
        public vAIMovementSpeed destinationSpeed = vAIMovementSpeed.Running;
        public vWaypointArea? waypointArea;
        public float setWaypointAreaDelay;

        public bool overrideDetectionSettings;
        public vTagMask detectionTags = [];
        public LayerMask detectionLayer;
        public vTagMask damageTags = [];
        public LayerMask damageLayer;

        private int indexOfDestination;

        /// <summary>
        /// The list must not be empty, which Instruct checks first. In turn, three destinations
        /// give 0, 1, 2 and then 0 again.
        /// </summary>
        public Vector3 GetSpawnDestination()
        {
            if (randomDestination)
            {
                indexOfDestination = FavouringFirst(spawnDestinations.Count);
                return spawnDestinations[indexOfDestination].Position;
            }
            // Besides wrapping round, this catches an index left too high when Spawn has removed
            // destinations that no longer exist.
            if (indexOfDestination >= spawnDestinations.Count)
            {
                indexOfDestination = 0;
            }
            return spawnDestinations[indexOfDestination++].Position;
        }

        public IEnumerator<Wait> EnableFSM(vFSMBehaviourController runner)
        {
            if (delayToEnableFSM > 0)
            {
                yield return Wait.Seconds(delayToEnableFSM);
            }
            // The character may have been destroyed during the wait.
            runner.OrNone()?.isStopped = false;
        }

        public IEnumerator<Wait> SetWaypointAreaToAI(ZelkIControlAI controller)
        {
            if (setWaypointAreaDelay > 0)
            {
                yield return Wait.Seconds(setWaypointAreaDelay);
            }
            controller.OrNone()?.waypointArea = waypointArea;
        }

        private void Instruct(Component owner, ZelkAIMotor ai)
        {
            if (!ai.Exists())
            {
                return;
            }
            if (enableFSMOnSpawn && ai.Get<vFSMBehaviourController>() is { } runner)
            {
                runner.isStopped = true;
                owner.StartRoutine(EnableFSM(runner));
            }
            // Without a controller the graph is still held and released, but no other order is
            // given.
            if (ai.Get<ZelkIControlAI>() is not { } controller)
            {
                return;
            }
            controller.selfStartPosition = spawnDestinations.Count > 0 ? GetSpawnDestination() : ai.Transform.Position;
            if (spawnDestinations.Count > 0)
            {
                // Reuses the stored position, because a second call to GetSpawnDestination would
                // move on to another destination.
                controller.MoveTo(controller.selfStartPosition, destinationSpeed);
            }
            if (waypointArea.Exists())
            {
                owner.StartRoutine(SetWaypointAreaToAI(controller));
            }
            if (overrideDetectionSettings)
            {
                controller.SetDetectionLayer(detectionLayer);
                controller.SetDetectionTags(detectionTags);
                (controller as vIControlAIMelee)?.SetMeleeHitTags(damageTags);
                (controller as vIControlAIShooter)?.SetShooterHitLayer(damageLayer);
            }
        }
    }
}
