using Kickabout.Game.Core.Manager;
using Kickabout.Services.Analytics;

namespace Kickabout.Game.Services;

public sealed partial class ServicesManager
{
    /// <summary>An event with one parameter per key, in the order the keys were added. Dropped until ready.</summary>
    public void ReportEvent(string sEvento, IEnumerable<KeyValuePair<string, string>> dicParam) =>
        ReportEvent(sEvento, dicParam.Select(p => new Parameter(p.Key, p.Value)).ToArray());

    /// <summary>An event with all these parameters. Dropped until ready.</summary>
    public void ReportEvent(string sEvento, Parameter[] parameters)
    {
        if (isServicesReady_) services_.Analytics.LogEvent(sEvento, parameters);
    }

    /// <summary>"button_tap" with the screen's and the button's name.</summary>
    public void ReportButtonTap(string screen, string button) =>
        ReportEvent("button_tap", [new Parameter("button_screen_name", screen), new Parameter("button_name", button)]);

    /// <summary>The same as the three-string form.</summary>
    public void Evento(string s1, string s2, string s3) => ReportEvent(s1, s2, s3);

    /// <summary>An event with one parameter. Dropped until ready.</summary>
    public void ReportEvent(string s1, string eventName, string eventValue) =>
        ReportEvent(s1, [new Parameter(eventName, eventValue)]);

    /// <summary>The two-string form: the standard select-content event, or "name_value". Queued until ready.</summary>
    public void ReportEvent(string eventName, string eventValue)
    {
        GameManager.DebugPrint($"Sending analytics event '{eventName}, {eventValue}'");
        if (!SendOrQueue(new QueuedEvent(true, eventName, eventValue))) return;
        if (USE_SELECT_CONTENT_EVENTS)
            services_.Analytics.LogEvent(IAnalytics.SelectContentEvent, [new Parameter(eventName, eventValue)]);
        else
            services_.Analytics.LogEvent(eventName + "_" + eventValue, []);
        GameManager.DebugPrint("Analytics event sent");
    }

    /// <summary>The name-only form. Queued until ready.</summary>
    public void ReportEvent(string eventName)
    {
        GameManager.DebugPrint($"Sending analytics event '{eventName}'");
        if (!SendOrQueue(new QueuedEvent(false, eventName, ""))) return;
        services_.Analytics.LogEvent(eventName, []);
        GameManager.DebugPrint("Analytics event sent");
    }

    /// <summary>Replays a queued event through its own form.</summary>
    public void ReportEvent(QueuedEvent eventFB)
    {
        if (eventFB.isSelectContent()) ReportEvent(eventFB.GetStr1(), eventFB.GetStr2());
        else ReportEvent(eventFB.GetStr1());
    }

    // True when the event may go out now; otherwise it is queued under the lock the flush takes.
    private bool SendOrQueue(QueuedEvent queued)
    {
        lock (eventLock)
        {
            if (isServicesReady_) return true;
            GameManager.DebugPrint("Analytics event not sent: the services are not initialised");
            eventList.Add(queued);
        }

        GameManager.DebugPrint("Analytics event stored to be sent later");
        return false;
    }
}
