using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The avatar as the menus show it: dressing it with a team, a hat or eyes also makes that the game manager's current
/// choice, which a match then uses for the local player. Storing the choice is the caller's business.
/// </summary>
public sealed class Ctrl_Figura : Component
{
    public List<MeshRenderer> lSkinMeshR = new();
    public Animator animator = null!;
    public List<Ctrl_OjosAdorno> lGoEyes = new();
    public GameObject goPlayer = null!;

    /// <summary>Makes the team current and puts its kit on every kit renderer.</summary>
    public void SetSeleccion(Seleccion seleccion)
    {
        GameManager.Instance!.seleccionAct = seleccion;
        foreach (var renderer in lSkinMeshR) renderer.Material = seleccion.matEquipacion1;
    }

    /// <summary>Makes the hat current, hides every catalogue hat on the model and shows the chosen one, if it has a piece.</summary>
    public void SetGorro(Gorro gorro)
    {
        var gm = GameManager.Instance!;
        gm.gorroAct = gorro;
        GameManager.DebugPrint(">>--OnGorroCambiado " + gorro.sIDGorro);
        foreach (var hat in gm.lGorros) goPlayer.Transform.Find(hat.sIDGorro)?.GameObject.SetActive(false);
        goPlayer.Transform.Find(gorro.sIDGorro)?.GameObject.SetActive(true);
    }

    /// <summary>Makes the eyes current, dresses the eye set of their kind and shows only that set.</summary>
    public void SetOjos(Ojos ojos)
    {
        GameManager.Instance!.ojoAct = ojos;
        var kind = (int)ojos.tipo;
        if (kind >= lGoEyes.Count) return;
        lGoEyes[kind].SetOjos(ojos);
        for (var i = 0; i < lGoEyes.Count; i++) lGoEyes[i].GameObject.SetActive(i == kind);
    }
}
