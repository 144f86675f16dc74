/*
 * Wires a character's three contact signals to the add-ons on its object. For each enabled add-on
 * the loop tests the three listener interfaces in turn, and the flags of an IActionListener can
 * veto a contact. What remains goes through the local Subscribe.
 */
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Zelk;

/// <summary>Connects a character to its add-ons.</summary>
public static class ZelkCharacterExtensions
{
    /// <summary>Passes the character's trigger contacts to the enabled add-ons on its object. Safe to repeat.</summary>
    public static void LoadActionControllers(this ZelkCharacter character, bool debug = false)
    {
        foreach (IActionController addOn in character.GetAll<IActionController>().Where(addOn => addOn.enabled))
        {
            // Null for an add-on that implements only single-contact interfaces. The "is not"
            // patterns below are then true, so having no flags counts as wanting the contact.
            var wishes = addOn as IActionListener;
            if (addOn is IActionEnterListener enters && wishes is not { actionEnter: false })
            {
                Subscribe(character.onActionEnter, enters.OnActionEnter, "Register Action Enter event to the ");
            }

            if (addOn is IActionStayListener stays && wishes is not { actionStay: false })
            {
                Subscribe(character.onActionStay, stays.OnActionStay, "Register Action Stay event to the ");
            }

            if (addOn is IActionExitListener exits && wishes is not { actionExit: false })
            {
                Subscribe(
                    character.onActionExit,
                    exits.OnActionExit,
                    wishes is null ? "Register Action Exit event to the " : "Register action Exit event to the "
                );
            }

            void Subscribe(OnActionHandle contact, Action<Collider> handler, string report)
            {
                // Delegates for the same method and object compare equal, so a repeated call
                // replaces the handler instead of doubling it.
                contact.Remove(handler);
                contact.Add(handler);
                if (debug)
                {
                    Log.Info(report + addOn.GetType().Name);
                }
            }
        }
    }
}
