/*
 * Supplies the wording of the consent window, chosen by language alone. GDPR.SetGDPRTexts takes
 * the button's label from For and passes Body's markup to OpenHyperlinks.SetMarkup, which parses
 * it into plain text, links and coloured spans. Body draws on the same tuple as the label, so
 * sentence, link and button stay in one language.
 */
using Kickabout.Game.Core.Localisation;

namespace Kickabout.Game.Services.Consent;

/// <summary>
/// The consent notice's body (the text before the link, the link's text) and its button, by language: Spanish,
/// French, Portuguese and Italian have their own, every other language the English ones.
/// </summary>
public static class ConsentTexts
{
    /// <summary>
    /// Each Before ends with a space, since Body joins the link straight on to it, and each Link
    /// carries the sentence's full stop. An unlisted language falls to the last arm, so the switch
    /// has a result for any value.
    /// </summary>
    public static (string Before, string Link, string Button) For(LanguageCode language) => language switch
    {
        LanguageCode.ES => (
            "Nos tomamos muy en serio la protección de tus datos personales, por lo que no recopilamos datos confidenciales. Puedes jugar y divertirte de forma segura.<br><br>Usamos identificadores para proporcionar soporte técnico, analizar errores, ofrecer estadísticas del juego y mostrar anuncios relevantes.<br><br>Para continuar, por favor acepta nuestra ",
            "Política de Uso de datos.", "Aceptar"),
        LanguageCode.FR => (
            "Nous prenons très au sérieux la protection de vos données personnelles et ne collectons pas de données sensibles. Vous pouvez jouer et vous amuser en toute sécurité.<br><br>Nous utilisons des identifiants pour fournir un support technique, analyser les erreurs, proposer des statistiques de jeu et diffuser des annonces pertinentes.<br><br>Pour continuer, acceptez notre ",
            "politique d'utilisation des données.", "Acceptez"),
        LanguageCode.PT => (
            "Nós levamos a proteção dos seus dados pessoais muito a sério, por isso, não coletamos dados confidenciais. Você pode jogar e se divertir de uma maneira segura.<br><br>Usamos identificadores para fornecer suporte técnico, analisar erros, oferecer estatísticas de jogos e exibir anúncios relevantes.<br><br>Para continuar, aceite nossa ",
            "Política de uso de dados.", "Aceite"),
        LanguageCode.IT => (
            "Prendiamo molto sul serio la protezione dei dati personali, quindi non raccogliamo dati riservati. Puoi giocare e divertirti in sicurezza.<br><br>Utilizziamo gli identificatori per fornire supporto tecnico, analizzare errori, offrire statistiche sui giochi e mostrare annunci pertinenti.<br><br>Per continuare, si prega di accettare la nostra ",
            "politica di utilizzo dei dati.", "Accettare"),
        _ => (
            "We take the protection of your personal data very seriously so we don’t collect any sensitive data. You can play and have fun in a safe way.<br><br>We use identifiers to provide product support, analyze errors, offer game statistics and serve relevant ads.<br><br>To continue, please accept our ",
            "Usage Data Policy.", "Accept"),
    };

    /// <summary>The body in rich text: the text before the link, then the link to <paramref name="address"/> in blue.</summary>
    public static string Body(LanguageCode language, string address)
    {
        var (before, link, _) = For(language);
        // The colour tags sit just inside the link tags, so both cover the same characters: in
        // English, the 18 of the link text with its full stop. OpenHyperlinks.SetMarkup drops a
        // coloured span whose start and length equal a link's, and its Paint then colours the link
        // itself, which lets the hover colour replace the blue. A colour over a different stretch
        // would be kept as a separate span.
        return before + "<link=\"" + address + "\"><color=\"blue\">" + link + "</color></link>";
    }
}
