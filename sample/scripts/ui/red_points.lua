-- The handler of the red points. A place is an object with a RedPointComponent and a "RedPoint" child; its name says
-- what is counted there.

local View = require "ui.view"
local events = require "core.events"
local quests = require "server.quests"

local function rewards_waiting()
    return quests.count(quests.all(), quests.can_claim)
end

local COUNTERS = { Menu = rewards_waiting, QuestsTile = rewards_waiting }

local red_points = {}

-- The kind of dot, by object.
local places = {}

function red_points:RegisterRedPoint(object, _, _, _, kind, offset)
    if COUNTERS[object.Name] then
        places[object] = kind
        View.of(object):find("RedPoint").Transform.AnchoredPosition = offset
        self:UpdateRedPoint(object)
    end
end

function red_points:UnregisterRedPoint(object)
    places[object] = nil
end

function red_points:UpdateRedPoint(object)
    local place, count = View.of(object), COUNTERS[object.Name]()
    place:show("RedPoint", count > 0)
    place:set_text("RedPoint/Count", places[object] == Native.RedPointType.Num and count or "")
end

events.on("quests_changed", function()
    for object in pairs(places) do
        red_points:UpdateRedPoint(object)
    end
end)

return red_points
