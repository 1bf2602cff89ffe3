using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Screens.Menu.Editor;

/// <summary>
/// The avatar editor and shop: four sections (teams, hats, eyes, balls), each a scrolling grid of item buttons built
/// from the catalogue the first time the editor shows. A choice dresses the menu's figure and is stored at once.
/// </summary>
public sealed partial class Ctrl_Editor : Component
{
    private static readonly RuntimeSlot<Ctrl_Editor> InstanceSlot = new();

    /// <summary>The editor; the menu sets it when it starts, and the editor again when it first shows.</summary>
    public static Ctrl_Editor? Instance { get => InstanceSlot.Current; set => InstanceSlot.Current = value; }

    public int seccionAct;
    public Func<GameObject, Ctrl_BotonSeleccion> pfBotonSeleccion = Ctrl_BotonSeleccion.Create;
    public Func<GameObject, Ctrl_BotonGorro> pfBotonGorro = Ctrl_BotonGorro.Create;
    public Func<GameObject, Ctrl_BotonOjos> pfBotonOjos = Ctrl_BotonOjos.Create;
    public Func<GameObject, Ctrl_BotonPelota> pfBotonPelota = Ctrl_BotonPelota.Create;
    public List<UiScrollView> lScrolls = new();
    public List<UiGrid> lGrids = new();
    public List<Ctrl_BotonSeleccion> lBotonesSeleccion = new();
    public List<Ctrl_BotonGorro> lBotonesGorros = new();
    public List<Ctrl_BotonOjos> lBotonesOjos = new();
    public List<Ctrl_BotonPelota> lBotonesPelotas = new();
    public UiTextInput inputName = null!;
    public GameObject goCamEditar = null!;
    public List<Texture2D> lSpritesSeccion = new();
    public List<UiImage> lImgBotonesSecciones = new();

    /// <summary>The editor's own coin counter, which counts down as a purchase spends.</summary>
    public Ctrl_IndicadorMonedasTotal? monedas;

    private bool iniciado;

    private static Ctrl_Figura? Figura => Ctrl_Menu.Instance?.figuraJug;

    protected override void OnEnable()
    {
        goCamEditar.SetActive(true);
        SetHome(false);
        if (Ctrl_Menu.Instance is { } menu) menu.TutorialSeen(PrefKeys.tuto_editar, menu.goTutoEditar);
        monedas?.ActualizarMonedas();
        if (iniciado) return;
        iniciado = true;
        Instance = this;
        IniciarSecciones();
        inputName.Text = GameManager.Instance!.sNombre;
    }

    protected override void OnDisable()
    {
        goCamEditar.SetActive(false);
        SetHome(true);
    }

    // The home screen's own controls are switched off while the editor is open.
    private static void SetHome(bool on)
    {
        if (Ctrl_Menu.Instance?.goHome is { } home && !Instance!.GameObject.Transform.IsChildOf(home.Transform)) home.SetActive(on);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void IniciarSecciones()
    {
        IniciarSelecciones();
        IniciarGorros();
        IniciarOjos();
        IniciarPelotas();
        ActualizarSeccion(1);
    }

    public void IniciarSelecciones() => Llenar(0, GameManager.Instance!.lSelecciones, lBotonesSeleccion, pfBotonSeleccion, (b, r) => b.SetSeleccion(r));

    public void IniciarGorros() => Llenar(1, GameManager.Instance!.lGorros, lBotonesGorros, pfBotonGorro, (b, r) => b.SetGorro(r));

    public void IniciarOjos() => Llenar(2, GameManager.Instance!.lOjos, lBotonesOjos, pfBotonOjos, (b, r) => b.SetOjos(r));

    public void IniciarPelotas() => Llenar(3, GameManager.Instance!.lPelotas, lBotonesPelotas, pfBotonPelota, (b, r) => b.SetPelota(r));

    // Empties the section's grid and builds one button per catalogue record, in catalogue order.
    private void Llenar<TRecord, TButton>(int seccion, IReadOnlyList<TRecord> registros, List<TButton> botones,
        Func<GameObject, TButton> plantilla, Action<TButton, TRecord> dar) where TButton : Component
    {
        var grid = lGrids[seccion];
        foreach (var child in grid.Transform.Children) Destroy(child.GameObject);
        botones.Clear();
        foreach (var registro in registros)
        {
            var boton = plantilla(grid.GameObject);
            dar(boton, registro);
            botones.Add(boton);
        }

        grid.Layout();
    }

    /// <summary>Shows section <paramref name="seccion"/> (0 teams, 1 hats, 2 eyes, 3 balls) at its top, and marks its tab.</summary>
    public void ActualizarSeccion(int seccion)
    {
        GameManager.DebugPrint(">> ActualizarSeccion " + seccion);
        seccionAct = seccion;
        for (var i = 0; i < lScrolls.Count; i++)
        {
            lScrolls[i].GameObject.SetActive(i == seccion);
            lImgBotonesSecciones[i].Texture = lSpritesSeccion[i == seccion ? 1 : 0];
            if (i == seccion) lScrolls[i].NormalizedPosition = new System.Numerics.Vector2(0, 1);
        }

        AudioManager.Instance?.PlayClick();
    }

    /// <summary>The team becomes current, dresses the avatar, is stored and shows its position (<see cref="TeamChoice"/>); its button is framed.</summary>
    public void CambiarSeleccion(Seleccion seleccion)
    {
        TeamChoice.Cambiar(seleccion);
        foreach (var boton in lBotonesSeleccion) boton.ActualizarSeleccionado();
    }

    public void CambiarGorro(Gorro gorro)
    {
        GameManager.Instance!.gorroAct = gorro;
        Figura?.SetGorro(gorro);
        foreach (var boton in lBotonesGorros) boton.ActualizarSeleccionado();
        Runtime.SecurePrefs.SetString(PrefKeys.avatar_gorro_, gorro.sIDGorro);
        Runtime.SecurePrefs.Save();
    }

    public void CambiarOjos(Ojos ojos)
    {
        GameManager.Instance!.ojoAct = ojos;
        Figura?.SetOjos(ojos);
        foreach (var boton in lBotonesOjos) boton.ActualizarSeleccionado();
        Runtime.SecurePrefs.SetInt(PrefKeys.avatar_ojos_, ojos.iOjos);
        Runtime.SecurePrefs.Save();
    }

    public void CambiarPelota(Pelota pelota)
    {
        GameManager.Instance!.pelotaAct = pelota;
        foreach (var boton in lBotonesPelotas) boton.ActualizarSeleccionado();
        Runtime.SecurePrefs.SetInt(PrefKeys.avatar_pelota_, pelota.iPelota);
        Runtime.SecurePrefs.Save();
        Ctrl_Menu.Instance?.ActualizarPortada();
    }

    /// <summary>The close button: hides the editor and stores the nickname exactly as typed.</summary>
    public void CerrarEditor()
    {
        GameObject.SetActive(false);
        NicknameChoice.Guardar(inputName.Text);
    }

    /// <summary>A purchase spent coins: the editor's counter counts down from the old balance with the coin sound.</summary>
    public void MonedasGastadas(int antes) => monedas?.Contar(antes);
}
