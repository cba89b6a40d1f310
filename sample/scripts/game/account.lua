-- Logging in and out through the publisher's platform, and telling it how the party fares.
-- Emits "account_changed".

local clock = require "timer.core"
local bag = require "server.bag"
local events = require "core.events"
local json = require "core.json"
local player = require "server.player"
local save = require "server.save"
local text = require "core.text"

local SDKManager = Native.Orvel.SDK.SDKManager

local CAPTIONS = { logged_out = "Not logged in", waiting = "Logging in...", failed = "Could not log in" }

local account = {}

local sdk = SDKManager.instance
local role = save.section("role")
local state, user = "logged_out", nil

local function enter(new_state)
    state = new_state
    user = state == "logged_in" and json.decode(sdk:GetPostData()) or nil
    events.emit("account_changed")
end

function account.is_logged_in()
    return user ~= nil
end

function account.caption()
    return user and user.username or text.get(CAPTIONS[state])
end

function account.log_in()
    if state == "waiting" then
        return
    end

    enter("waiting")
    sdk:InitSDK(function(status)
        if status ~= SDKManager.Succeeded then
            return enter("failed")
        end
        sdk:Login(function(outcome)
            enter(outcome == SDKManager.Succeeded and "logged_in" or "failed")
        end)
    end)
end

--- Only asks; the platform answers through OnLogoutSuccess.
function account.log_out()
    sdk:Logout()
end

function account.forget()
    enter("logged_out")
end

local function describe_role()
    return {
        serverid = 1,
        servername = "Emberwick",
        roleid = user and user.userid,
        rolename = player.name(),
        rolelevel = player.level(),
        silver_num = bag.count(bag.GOLD),
        create_time = role.created_at,
    }
end

events.on("world_entered", function()
    if not role.created_at then
        role.created_at = clock.unix_milliseconds() // 1000
        save.touch()
        sdk:OnSubmitCreateRole(describe_role())
    end
    sdk:OnSubmitEnterGame(describe_role())
end)

events.on("level_reached", function()
    sdk:OnSubmitRoleUp(describe_role())
end)

return account
