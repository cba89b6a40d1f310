-- Entry points: buildings. In this game all of them are open from the start.

local buildings = require "server.buildings"
local config = require "config.init"
local village = require "game.village"

local api = {}

api.click_building = village.use
api.req_build = village.contribute
api.req_build_drop = village.sell
api.check_building_is_built = buildings.is_built
api.get_building_costed = buildings.paid

function api.GetOpenedBuildingList()
    local ids = {}
    for place, row in ipairs(config.rows("tb_build")) do
        ids[place] = row.id
    end
    return ids
end

function api.check_building_is_opened()
    return true
end

return api
