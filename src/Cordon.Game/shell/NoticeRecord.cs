namespace Cordon.Game.Shell;

/// <summary>A notice as the history keeps it: its text and what following it opens.</summary>
public sealed record NoticeRecord(string Text, Action Follow);
