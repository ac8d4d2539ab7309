/*
 * Lists the mails and reads the chosen one out in the panel. Display rebuilds the rows, and a
 * choice travels as the DISPLAY event, which the controller answers by calling DisplayElement.
 * SetUserSession must come before that, since the panel is handed the session.
 */
namespace Tamblor.Client.Rewards;

/// <summary>The mailbox: the mails down the left, unread and newest first, and the chosen one read out on the right.</summary>
public sealed class MailView : Menu
{
    public const string ElementTemplate = "mail-element";

    public required UIList mailList;
    public required MailPanel panel;
    public required SceneObject noMailRect;
    public required SceneObject contentRect;

    private readonly List<MailElement> spawnedElements = [];
    private IUserSessionData userSession = null!;

    public override string Name => "mail-title".ToLsTag();

    public override bool ShowCurrency => true;

    public IReadOnlyList<MailElement> Elements => spawnedElements;

    public MailPanel Panel => panel;

    public void SetUserSession(IUserSessionData session) => userSession = session;

    public void Display(List<Mail> mails)
    {
        // The list call below collects the new rows here, so the old ones must go first, or later
        // choices would still touch them.
        spawnedElements.Clear();
        noMailRect.SetActive(mails.Count == 0);
        contentRect.SetActive(mails.Count > 0);
        panel.SceneObject.SetActive(mails.Count > 0);
        // False sorts before true: an unread mail of day 1 stands above a read one of day 3, but
        // below an unread one of day 2.
        var sorted = mails.OrderBy(mail => mail.Read).ThenByDescending(mail => mail.Date);
        mailList.Display<Mail, MailElement>(ElementTemplate, sorted, spawnedElements.Add);
    }

    public void DisplayElement(MailElement chosen)
    {
        panel.Display(chosen.Data, userSession);
        foreach (var line in spawnedElements)
        {
            line.SetState(line == chosen, line.Data.Read);
        }
    }

    /// <summary>After the list is rebuilt, shows the same mail again in its new state.</summary>
    public void ShowMail(Mail mail)
    {
        if (spawnedElements.Find(line => line.Data.Id == mail.Id) is { } line)
        {
            DisplayElement(line);
        }
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Opening picks the first row through the event and not directly, so that the controller
        // marks that mail read as well.
        if (spawnedElements.Count > 0)
        {
            GlobalEvents.Fire(EventConstants.Mail.DISPLAY, spawnedElements[0]);
        }
    }
}
