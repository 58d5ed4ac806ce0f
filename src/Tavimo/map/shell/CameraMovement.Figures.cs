using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The house's characters and its pet shown again on the map once a panel or an effect that hid them ends, and the
// figures that act in the room view registered.
public sealed partial class CameraMovement
{
    /// <summary>The character figures and the pet figures of the map.</summary>
    public List<GameObject?> NpcList = new(), PetList = new();

    public static readonly Vector3 CharacterScale = new(48, 48, 1), PetScale = new(28, 28, 1);

    /// <summary>
    /// Every character shows again; those that act (or all, while a new task waits) are listed once and take their
    /// scale. Of the pets, while a task waits all are listed and shown; otherwise only the dog "MR", and a figure
    /// without a pet behaviour only shows.
    /// </summary>
    public void ShowNpc()
    {
        foreach (var figure in NpcList)
        {
            if (!figure.IsAlive()) continue;
            bool acts = figure.GetComponent<RuleCtrl>() != null;
            if (Is_Task || acts) ActsInRooms(figure);
            figure.SetActive(true);
            if (acts) figure.Transform.LocalScale = CharacterScale;
        }
        foreach (var figure in PetList)
        {
            if (!figure.IsAlive()) continue;
            var pet = figure.GetComponent<PetCtrl>();
            bool dog = pet is { Name: PetCtrl.Dog };
            if (Is_Task || dog)
            {
                ActsInRooms(figure);
                figure.SetActive(true);
            }
            else if (pet == null) figure.SetActive(true);
            if (dog && figure.ActiveSelf) figure.Transform.LocalScale = PetScale;
        }
    }

    private void ActsInRooms(GameObject figure)
    {
        if (!NpcAct.Contains(figure)) NpcAct.Add(figure);
    }
}
