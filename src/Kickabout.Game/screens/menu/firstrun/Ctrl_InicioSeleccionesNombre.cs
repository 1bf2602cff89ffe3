using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.FirstRun;

/// <summary>
/// The first-run panel a new player sees instead of the home controls: a grid of the national teams and the nickname
/// with OK, which stores the nickname and marks the first run as done.
/// </summary>
public sealed class Ctrl_InicioSeleccionesNombre : Component
{
    private static readonly RuntimeSlot<Ctrl_InicioSeleccionesNombre> InstanceSlot = new();

    public static Ctrl_InicioSeleccionesNombre? Instance { get => InstanceSlot.Current; private set => InstanceSlot.Current = value; }

    public UiTextInput inputName = null!;

    /// <summary>The camera that shows the avatar closer while the panel is open.</summary>
    public GameObject goCamEditar = null!;

    public GameObject gridSelecciones = null!;

    /// <summary>Builds one team button under the grid.</summary>
    public Func<GameObject, int, FirstRunTeamButton> pfBotonSeleccion = null!;

    public List<FirstRunTeamButton> lBotonesSeleccion = new();

    protected override void OnEnable() => goCamEditar.SetActive(true);

    protected override void OnDisable()
    {
        if (!goCamEditar.IsDestroyed) goCamEditar.SetActive(false);
    }

    protected override void Start()
    {
        Instance = this;
        IniciarSelecciones();
        inputName.Text = GameManager.Instance!.sNombre;
        Ctrl_Menu.Instance?.goHome.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Builds a button for every team of the catalogue, in its order.</summary>
    public void IniciarSelecciones()
    {
        foreach (var child in gridSelecciones.Transform.Children.ToList()) GameObject.Destroy(child.GameObject);
        lBotonesSeleccion = new List<FirstRunTeamButton>();
        var teams = GameManager.Instance!.lSelecciones;
        for (var i = 0; i < teams.Count; i++)
        {
            var button = pfBotonSeleccion(gridSelecciones, i);
            button.SetSeleccion(teams[i]);
            lBotonesSeleccion.Add(button);
        }
    }

    /// <summary>Frames the current team's button; the argument is not used, the game manager's choice is.</summary>
    public void CambiarSeleccion(Seleccion seleccion)
    {
        foreach (var button in lBotonesSeleccion) button.ActualizarSeleccionado();
    }

    public void ClickOk()
    {
        GameObject.SetActive(false);
        Runtime.SecurePrefs.SetInt(PrefKeys.seleccion, 1);
        NicknameChoice.Guardar(inputName.Text);
        Ctrl_Menu.Instance?.goHome.SetActive(true);
    }
}
