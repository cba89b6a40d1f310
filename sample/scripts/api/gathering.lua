-- Entry points: resource nodes and chests.

local events = require "core.events"

local api = {}

api.on_res_collecting = events.relay("resource_hit")
api.on_res_dead = events.relay("resource_emptied")
api.click_chest = events.relay("chest_clicked")
api.OnChestSimplesChange = events.relay("chests_changed")

return api
