/*
 * Keeps the mailbox in step with the session's mails. Mail updates and successful claims rebuild
 * the list from the session, while a display event marks a mail read, here and at the lobby, and
 * then shows it. The unread count goes out as an event for others to show.
 */
namespace Tamblor.Client.Rewards;

/// <summary>The mailbox's controller: marks a mail read when it is shown, counts the unread, and books what a claim gives.</summary>
public sealed class MailViewComponent : ViewComponent<MailView>
{
    private IUserSessionData session = null!;

    protected override void OnLoaded()
    {
        base.OnLoaded();
        session = UserSession.GetCurrent();
    }

    protected override void OnCreatedView(MailView createdView)
    {
        base.OnCreatedView(createdView);
        LobbyConnection.Sub<MailClaimDAO>(LobbyProtocol.MailClaim, OnClaimResult);
        GlobalEvents.Sub<MailElement>(EventConstants.Mail.DISPLAY, OnDisplayElement);
        GlobalEvents.Sub(EventConstants.User.UPDATED_MAIL, OnMailUpdated);
        view.SetUserSession(session);
        DisplayAll();
        CountMail();
    }

    protected override void OpenView()
    {
        // The rows are rebuilt before the view opens, because its OnOpen picks the first of those
        // collected by then.
        DisplayAll();
        base.OpenView();
    }

    private void DisplayAll() => view.Display([.. session.Mails.Values]);

    private void CountMail() => GlobalEvents.Fire(EventConstants.Mail.NEW_COUNT, session.Mails.Values.Count(mail => !mail.Read));

    private void OnMailUpdated()
    {
        DisplayAll();
        CountMail();
    }

    private void OnDisplayElement(MailElement line)
    {
        var mail = line.Data;
        // Tested before the flag is set below, so the lobby hears of a mail once and showing it
        // again sends nothing.
        if (!mail.Handled && !mail.Read)
        {
            LobbyConnection.Send(PacketFactory.Mail.Read(mail.Id));
        }

        mail.Read = true;
        // The row may hold another object than the session does for the same id, so both are
        // marked; CountMail reads the session's.
        if (session.Mails.TryGetValue(mail.Id, out var own))
        {
            own.Read = true;
        }

        CountMail();
        view.DisplayElement(line);
    }

    private void OnClaimResult(MailClaimDAO reply)
    {
        GlobalEvents.Fire(EventConstants.Reward.SHOW_UPSELL, reply.PromptUpsellBoxData);
        GlobalEvents.Fire(EventConstants.Reward.PRESHOW, false);
        if (reply.Response != LobbyResponseCode.OK)
        {
            Notice.Show(reply.Response.GetDescription());
            return;
        }

        if (!session.Mails.TryGetValue(reply.MailId, out var mail))
        {
            return;
        }

        (mail.Read, mail.Handled) = (true, true);
        // A reply without items counts as an empty list, and the reward event still fires.
        Item[] items = reply.Items ?? [];
        session.AddItems(items);
        GlobalEvents.Fire<List<Item>>(EventConstants.Reward.SHOW, [.. items]);
        DisplayAll();
        view.ShowMail(mail);
    }
}
