/*
 * Runs the loading sequence as one coroutine begun in Start: it empties the bar, starts a
 * background load with activation held back, moves the bar towards the load's progress, then shows
 * the fade object and lets the new scene in.
 */
using System.Collections;
using System.Globalization;
using Kickabout.Engine.Core;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;

namespace Kickabout.Game.Session;

/// <summary>Loads the next screen in the background behind a progress bar, then fades into it.</summary>
public sealed class Ctrl_Loading : Component
{
    private const float BarSpeed = 0.5f;

    public UiImage imgBarra = null!;
    public string sEscenaLoad = SceneNames.Menu;
    public GameObject goFUndido = null!;

    protected override void Start() => LoadLevel(sEscenaLoad);

    public void LoadLevel(string levelName) => StartCoroutine(LoadSceneAsync(levelName));

    private IEnumerator LoadSceneAsync(string levelName)
    {
        imgBarra.FillAmount = 0;
        yield return new WaitForSeconds(0.5f);

        var load = Runtime.Scenes.LoadSceneAsync(levelName);
        load.AllowSceneActivation = false;
        var c = 0f;
        while (!load.IsDone && c < 0.99f)
        {
            // Progress is rescaled so that 0.9 counts as full; 0.45, for example, gives a target
            // of 0.5. At BarSpeed the bar still needs about two seconds to reach 0.99, however
            // quick the load is.
            var target = Math.Clamp(load.Progress / 0.9f, 0f, 1f);
            c = MoveTowards(c, target, BarSpeed * Runtime.Clock.DeltaTime);
            imgBarra.FillAmount = c;
            Log.Info("<Completo-> " + c.ToString(CultureInfo.InvariantCulture));
            yield return Wait.EndOfFrame;
        }

        goFUndido.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        // Held until the fade has had its half second, so the switch happens behind it.
        load.AllowSceneActivation = true;
    }

    private static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;
}
