/// <summary>A one-off task counts the lifetime record; a daily one today's and returns every day.</summary>
public enum TaskResetType
{
    Once = 0,
    Day = 1,
}
