/*
 * Collects sets and removals of keys and sends them in batches of at most UserDataRequest.MaxKeys
 * of each. Set and Remove cancel each other, so a key waits in only one of the two collections.
 * Upload sends one batch at a time; its answer handler dequeues what was sent and calls Upload
 * again until nothing is left. A failed batch stays queued for a later Upload.
 */
using Ringfall.Online.Accounts.Calls;

namespace Ringfall.Client.Backend.Player;

/// <summary>Changes to the player's key/value data that are waiting to be uploaded, a few keys to a request.</summary>
sealed class UserDataQueue
{
    readonly OrderedDictionary<string, string> NewUserData = [];
    readonly List<string> RemovedKeys = [];

    bool saving;

    bool IsEmpty => NewUserData.Count == 0 && RemovedKeys.Count == 0;

    public void Set(string key, string value)
    {
        RemovedKeys.RemoveAll(removed => removed == key);
        NewUserData[key] = value;
    }

    public void Remove(string key)
    {
        RemovedKeys.Add(key);
        NewUserData.Remove(key);
    }

    public void Upload(PlayFabData data, Action<bool>? callback)
    {
        if (saving)
        {
            Log.Error("Already saving to playfab...");
            return;
        }

        DropUnchanged(data.UserData);
        if (IsEmpty)
        {
            Log.Error("No UserData changes to playfab...");
            callback?.Invoke(true);
            return;
        }

        saving = true;
        // Copies, so a Set or Remove during the request does not alter what Dequeue later compares
        // with the queue.
        var values = NewUserData.Take(UserDataRequest.MaxKeys).ToDictionary();
        var removals = RemovedKeys.Take(UserDataRequest.MaxKeys).ToList();
        Log.Info($"Updating user data keys: {values.Keys.JoinString(",")}, Remove keys: {removals.JoinString(",")}");
        PlayFabHelper.Instance.UpdateUserData(values, removals, OnAnswer);

        void OnAnswer(Dictionary<string, UserDataRecord>? stored)
        {
            // Cleared first, or the Upload call below would be turned away as already saving.
            saving = false;
            if (stored is null)
            {
                Log.Error("UserData update failed...");
                callback?.Invoke(false);
                return;
            }

            Dequeue(values, removals);
            if (IsEmpty)
                callback?.Invoke(true);
            else
                Upload(data, callback);
        }
    }

    void DropUnchanged(Dictionary<string, UserDataRecord> known)
    {
        // ToList takes a snapshot, as the loop removes from the dictionary being queried.
        foreach (var (key, _) in NewUserData.Where(change => known.GetValueOrDefault(change.Key)?.Value == change.Value).ToList())
        {
            Log.Info("Remove unchanged key on user data save: " + key);
            NewUserData.Remove(key);
        }
    }

    void Dequeue(Dictionary<string, string> sentValues, List<string> sentRemovals)
    {
        // A key that was set again while its batch was in flight stays queued.
        foreach (var (key, _) in sentValues.Intersect(NewUserData).ToList())
            NewUserData.Remove(key);

        // Takes out one entry for each one sent, so a key removed again during the request stays
        // queued.
        sentRemovals.ForEach(key => RemovedKeys.Remove(key));
    }
}
