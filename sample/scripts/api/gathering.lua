-- Entry points: resource nodes and chests.

local chests = require "game.chests"
local events = require "core.events"
local link = require "server.link"
local loot = require "server.loot"
local world = require "game.world"

local api = {}

api.click_chest = chests.open
api.OnChestSimplesChange = chests.on_changed
api.on_res_collecting = events.relay("resource_hit")

function api.on_res_dead(_, resource_id, position)
    link.request(function()
        return loot.award_harvest(resource_id)
    end, function(item, count)
        if world.is_running() then
            world.battle().collectableCtrl:Drop(item, count, position)
        end
    end)
    events.emit("resource_hit")
end

return api
