/*
 * Turns a wrong turn into a single message on the task panel, in the language the map's handler
 * reports. Entry by the second commander schedules the warning, and the delayed call looks up the
 * text, hands it to the panel and then removes the sign and the zone. The panel pauses the game as
 * it shows the text and also lists it among the tasks that can be read again. Without a handler
 * nothing is shown and nothing is removed.
 */
namespace Veltmark.Game.Tutorial.Maps;

/// <summary>A zone off map 1's route: the second commander driving in is told once that it is going the wrong way.</summary>
public sealed class TtrlWrongWaySCR : Component
{
    /// <summary>
    /// Appears on the panel in place of a warning when the language code has no entry.
    /// </summary>
    public const string NoLanguage = "error at langCode";
    private const float WarnAfter = 0.5f;
    /// <summary>
    /// Counted from the warning, whereas WarnAfter is counted from the entry.
    /// </summary>
    private const float RemovalAfter = 0.5f;

    /// <summary>
    /// Keys must equal the handler's langCode exactly, including case: "germ" finds the German
    /// text, while "de" or "EN" finds none.
    /// </summary>
    private static readonly Dictionary<string, string> Warnings = new()
    {
        ["sk"] =
            "Zdá sa, že ideš nesprávnym smerom! Sleduj cesty a šípky na značkách, aby si sa vrátil na správnu cestu. Ak zostaneš v dosahu palivovej podpory, tvoje vozidlo bude rýchlejšie!",
        ["en"] =
            "It seems you're heading in the wrong direction! Follow the paths and look at the arrows on the signs to get back on track. Staying within the fuel supply range will keep your vehicle moving faster!",
        ["it"] =
            "Sembra che tu stia andando nella direzione sbagliata! Segui i sentieri e guarda le frecce sui cartelli per tornare sulla strada giusta. Rimanendo all'interno del raggio di rifornimento di carburante, il tuo veicolo si muoverà più velocemente!",
        ["sp"] =
            "¡Parece que estás yendo en la dirección equivocada! Sigue los caminos y observa las flechas en las señales para volver a la ruta correcta. Mantente dentro del alcance del suministro de combustible para que tu vehículo se mueva más rápido.",
        ["sv"] =
            "Det verkar som att du är på väg åt fel håll! Följ stigarna och titta på pilarna på skyltarna för att komma tillbaka på rätt spår. Om du håller dig inom bränsletillförselns räckvidd kommer ditt fordon att röra sig snabbare!",
        ["hu"] =
            "Úgy tűnik, rossz irányba haladsz! Kövesd az ösvényeket és figyeld a táblákon lévő nyilakat, hogy visszatérj a helyes útra. Ha az üzemanyag-utánpótlás hatósugarán belül maradsz, a járműved gyorsabban halad!",
        ["fr"] =
            "Il semble que vous alliez dans la mauvaise direction ! Suivez les chemins et regardez les flèches sur les panneaux pour revenir sur la bonne voie. En restant dans le rayon d'approvisionnement en carburant, votre véhicule avancera plus vite !",
        ["ho"] =
            "Čini se da ideš u krivom smjeru! Slijedi staze i pazi na strelice na znakovima kako bi se vratio na pravi put. Ako ostaneš unutar dometa opskrbe gorivom, tvoje vozilo će se kretati brže!",
        ["ro"] =
            "Se pare că mergi în direcția greșită! Urmează potecile și uită-te la săgețile de pe indicatoare pentru a reveni pe drumul corect. Dacă rămâi în raza de alimentare cu combustibil, vehiculul tău va merge mai repede!",
        ["germ"] =
            "Es sieht so aus, als ob du in die falsche Richtung fährst! Folge den Wegen und achte auf die Pfeile auf den Schildern, um wieder auf den richtigen Weg zu kommen. Bleibst du innerhalb der Kraftstoffversorgung, bewegt sich dein Fahrzeug schneller!",
        ["srb"] =
            "Похоже, ты едешь не в ту сторону! Держись дорог и смотри на стрелки на указателях, чтобы вернуться на верный путь. Пока ты в зоне снабжения топливом, твоя машина едет быстрее!",
    };

    [Setting]
    public TutorialMAP1HandlerSCR? ttrlMapHandlerSCR;

    /// <summary>A direction sign that goes with the warning; may be none.</summary>
    [Setting]
    public SceneObject? iranyjelzoTabla;

    /// <summary>
    /// A null code is replaced before the lookup because a dictionary throws on a null key; it then
    /// ends in NoLanguage like an unknown code.
    /// </summary>
    public static string WarningIn(string? code) => Warnings.GetValueOrDefault(code ?? "") ?? NoLanguage;

    public void WarnThePlayer()
    {
        // Returning before the removals keeps the zone in place, so a later entry can try again.
        if (ttrlMapHandlerSCR is not { } handler)
            return;

        // The language is read when the warning fires, so a change made during the delay still
        // counts.
        handler.taskPanelSCR.OnlyText(WarningIn(handler.langSCR.langCode));
        // The sign is optional and may already be gone, hence the check before destroying it.
        iranyjelzoTabla.IfAlive()?.Destroy();
        Object.Destroy(RemovalAfter);
    }

    protected override void OnEnter(Collider other)
    {
        // A repeated entry during the delay adds no second warning: entries at 0 and 0.3 seconds
        // give one, due at 0.5. Driving out again does not cancel it.
        if (other.Tag == Tags.SecondCommander && !IsPending(WarnThePlayer))
            After(WarnAfter, WarnThePlayer);
    }
}
