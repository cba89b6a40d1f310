-- The line to the server that --game-server names. The sample only keeps it up and shows its state: its rules are in
-- server/, and it plays the same without. Emits "connection_changed".

local events = require "core.events"
local text = require "core.text"
local timers = require "core.timers"

local NetModule = Native.SysMixGame.NetModule

local RETRY_SECONDS = 5

local CAPTIONS = {
    offline = "Playing offline",
    connecting = "Connecting...",
    online = "Connected",
    lost = "No connection; retrying",
}

local connection = {}

local state = "offline"

local function enter(new_state)
    state = new_state
    events.emit("connection_changed")
end

local function connect()
    enter("connecting")
    NetModule.Connect(Native.Client.GameServer, function()
        enter("online")
    end, function()
        enter("lost")
        timers.after(RETRY_SECONDS, connect)
    end)
end

function connection.caption()
    return text.get(CAPTIONS[state])
end

function connection.start_up()
    if Native.Client.GameServer ~= "" then
        connect()
    end
end

-- The client would keep the socket across a restart, and refuse the next boot's.
events.on("quitting", function()
    if state == "connecting" or state == "online" then
        NetModule.Close()
    end
end)

return connection
