namespace Zelk.ZelkCharacterController.vActions;

public partial class ZelkFreeClimb
{
    /// <summary>The point of a wall that the player holds, or could. While he climbs it goes along with its wall.</summary>
    public class vDragInfo
    {
        /// <summary>A climbable wall is in reach.</summary>
        public bool canGo;

        /// <summary>He is climbing.</summary>
        public bool inDrag;
        public Vector3 normal;

        private Vector3 localPosition,
            worldPosition;

        public Collider? collider
        {
            get;
            set
            {
                if (value.Exists() && value != field)
                {
                    Vector3 point = position;
                    field = value;
                    position = point;
                }
            }
        }

        public Vector3 position
        {
            get => inDrag && collider.Exists() ? collider.Transform.ToWorldPoint(localPosition) : worldPosition;
            set
            {
                worldPosition = value;
                if (collider.Exists())
                {
                    localPosition = collider.Transform.ToLocalPoint(value);
                }
            }
        }

        public void Take(in Hit hit) => (collider, normal, position) = (hit.Collider, hit.Normal, hit.Point);
    }
}
