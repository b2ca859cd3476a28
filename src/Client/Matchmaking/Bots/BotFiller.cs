namespace Ringfall.Client.Matchmaking.Bots;

/// <summary>Decides when bots join a room, so that they trickle in like players and the room is full when the search ends.</summary>
public sealed class BotFiller
{
    const float CheckInterval = 0.2f;
    const float CommitInterval = 0.5f;
    const float FillUpSeconds = 1;

    float fakePlayerAddCheckTimer;
    float playerCountUpdateTimer;
    int fakePlayersToAdd;

    public void Reset() => (fakePlayerAddCheckTimer, playerCountUpdateTimer, fakePlayersToAdd) = (0, 0, 0);

    /// <summary>Answers how many bots join now.</summary>
    public int Advance(float deltaTime, int emptyPlaces, float remainingSeconds)
    {
        fakePlayerAddCheckTimer += deltaTime;
        playerCountUpdateTimer += deltaTime;
        if (fakePlayerAddCheckTimer > CheckInterval)
        {
            fakePlayerAddCheckTimer = 0;
            Decide(emptyPlaces, remainingSeconds);
        }

        if (playerCountUpdateTimer <= CommitInterval)
            return 0;

        var joining = fakePlayersToAdd;
        (playerCountUpdateTimer, fakePlayersToAdd) = (0, 0);
        return joining;
    }

    void Decide(int emptyPlaces, float remainingSeconds)
    {
        // Until the last second, the last place is left to a human.
        var free = emptyPlaces - fakePlayersToAdd;
        if (free >= 1 && remainingSeconds < FillUpSeconds)
            fakePlayersToAdd = emptyPlaces;
        else if (free >= 2 && Dice.Value < free / remainingSeconds * CheckInterval)
            fakePlayersToAdd++;
    }
}
